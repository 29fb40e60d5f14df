/*
 * Ranks the player by counting the rivals that are not behind in z. Awake zeroes the shared static
 * counts, each Endless_Challenger adds itself to number_of_challengers in its Start, and
 * SettleField then takes the field size from that count. Update finds the rivals by name, marks
 * who is ahead and rewrites position every frame, which Finish_Message reads to choose its table.
 */
using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The player's live place among the racers: rivals "Challenger (1)" … "Challenger (7)" ahead by z.</summary>
public sealed class Position_Controller : Behaviour
{
    public const int RankedRivals = 7;
    static readonly string[] RivalNames =
        { "Challenger (1)", "Challenger (2)", "Challenger (3)", "Challenger (4)", "Challenger (5)", "Challenger (6)", "Challenger (7)" };

    public static int position;
    public static int number_of_challengers;
    public static int number_of_racers;

    public GameObject? position_object;
    public GameObject? number_of_challengers_object;
    public int position_counter;
    /// <summary>position_counter_01 … _07: 1 while rival k counts as ahead of the player.</summary>
    public readonly int[] position_counter_k = new int[RankedRivals];
    public GameObject? player;
    /// <summary>challenger_01 … _07, found by name.</summary>
    public readonly GameObject?[] challenger = new GameObject?[RankedRivals];

    Text? positionText, racersText;

    public override void Awake()
    {
        position = 0;
        number_of_racers = 0;
        number_of_challengers = 0;
        Array.Clear(position_counter_k);
    }

    public override void Start()
    {
        positionText = position_object?.GetComponentInChildren<Text>(true);
        racersText = number_of_challengers_object?.GetComponentInChildren<Text>(true);
        StartCoroutine(SettleField());
    }

    IEnumerator SettleField()
    {
        // The wait lets the rivals' Start calls register first; read sooner, the total could miss
        // some.
        yield return new WaitForSeconds(0.2f);
        position = number_of_challengers + 1;
        number_of_racers = number_of_challengers + 1;
        Array.Clear(position_counter_k);
    }

    public override void Update()
    {
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");

        // The texts show the previous frame's ranking.
        if (positionText != null) positionText.text = ShownNumbers.Plain(position);
        if (racersText != null) racersText.text = ShownNumbers.OfRacers(number_of_racers);

        for (int k = 0; k < RankedRivals && number_of_challengers > k; k++)
        {
            var rival = challenger[k];
            if (rival == null || rival.IsDestroyed)
            {
                // A rival found here is first compared next frame; until then its slot keeps the
                // last mark.
                challenger[k] = GameObject.Find(RivalNames[k]);
                continue;
            }
            // Level in z counts as the rival ahead.
            position_counter_k[k] = player == null
                ? 1
                : player.transform.position.Z > rival.transform.position.Z ? 0 : 1;
        }

        // With the player at z 100 and rivals at 120, 90 and 200, the marks 1, 0, 1 give position
        // 3.
        position_counter = 0;
        for (int k = 0; k < RankedRivals; k++) position_counter += position_counter_k[k];
        position = position_counter + 1;
    }
}
