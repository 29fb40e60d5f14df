/*
 * Draws one number at start and puts the matching texture on the mesh's material, leaving the look
 * unchanged when there is no renderer or material.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Dresses the rival rider in one of ten skins, drawn at random.</summary>
public sealed class Challenger_Texture_Update : Behaviour
{
    public Texture? player_01, player_02, player_03, player_04, player_05;
    public Texture? player_06, player_07, player_08, player_09, player_10;
    public int player_random = 1;

    public override void Start()
    {
        // The upper bound is exclusive, so 10 can be drawn and falls to the default arm.
        player_random = Rng.Range(1, 11);
        var material = GetComponent<MeshRenderer>()?.material;
        if (material == null) return;
        material.mainTexture = player_random switch
        {
            1 => player_01, 2 => player_02, 3 => player_03, 4 => player_04, 5 => player_05,
            6 => player_06, 7 => player_07, 8 => player_08, 9 => player_09, _ => player_10,
        };
    }
}
