using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The global record of the game and the boot object that loads and saves it. The record is the class-level fields
/// below: every component of every scene reads and writes them directly. The boot object ("Controller", in the first
/// scene) loads the saved progress, persists across scene loads, writes the progress back when asked for
/// "Post_Data", and opens the main menu after a short wait.
/// </summary>
public sealed class Controller_01 : Behaviour
{
    // ---- Play-state flags (never stored) ----

    /// <summary>Play is live: the bike takes input; rivals, traffic, clocks, scores and effects run.</summary>
    public static bool can_play = true;
    /// <summary>The player's bike has crashed: it takes no input and brakes.</summary>
    public static bool crashed = false;
    /// <summary>The start countdown is over.</summary>
    public static bool race_started = true;
    /// <summary>The player has crossed the finish line.</summary>
    public static bool race_finished = false;

    // ---- Settings ----

    /// <summary>On-screen control layout 1, 2 or 3; 0 when never chosen.</summary>
    public static int control = 1;
    /// <summary>0 = music on, 1 = music off.</summary>
    public static int music = 1;
    /// <summary>0 = Portuguese, 1 = English.</summary>
    public static int language = 0;

    // ---- Riders and weapons ----

    /// <summary>Number of the rider chosen (1–10).</summary>
    public static int player = 1;
    public static int player_01 = 1;
    public static int player_02 = 0, player_03 = 0, player_04 = 0, player_05 = 0, player_06 = 0,
        player_07 = 0, player_08 = 0, player_09 = 0, player_10 = 0;
    public static int player_11 = 1;
    public static int player_12 = 0, player_13 = 0, player_14 = 0, player_15 = 0, player_16 = 0,
        player_17 = 0, player_18 = 0, player_19 = 0, player_20 = 0;
    /// <summary>Hand weapon chosen, 1–4.</summary>
    public static int weapon = 1;
    public static int weapon_02 = 0, weapon_03 = 0, weapon_04 = 0;

    // ---- Progress and scene hand-over ----

    /// <summary>Highest racing level unlocked, from 1.</summary>
    public static int level = 1;
    /// <summary>Racing level chosen for the next race.</summary>
    public static int level_selected = 1;
    /// <summary>Highest mission unlocked, from 1.</summary>
    public static int level_mission = 1;
    /// <summary>Mission chosen for the next play.</summary>
    public static int level_selected_mission = 1;
    public static int money = 0;
    /// <summary>Stored value that nothing changes.</summary>
    public static int record = 0;
    /// <summary>Game mode chosen: 1 = racing levels, 2 = free ride by day, 3 = free ride by night.</summary>
    public static int mode = 1;
    /// <summary>
    /// How the day city "FreeMode_Day" is entered (not stored): true when the mission list sent the player there to
    /// play mission <see cref="level_selected_mission"/>, false for a free ride without enemies. The mission list
    /// sets it, the mode screen's free-ride choices clear it.
    /// </summary>
    public static bool play_mission = false;

    /// <summary>Development switch: clear the whole store at boot.</summary>
    public bool reset;

    /// <summary>The record has been read from the store in this run, so writing it back cannot overwrite saved progress with start-up values.</summary>
    static bool record_loaded = false;

    public override void Start()
    {
        if (reset) Prefs.DeleteAll();
        StartCoroutine(Start_Controller());
        Load_Data_Local();
    }

    public IEnumerator Start_Controller()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        yield return new WaitForSeconds(2f);
        // A damaged or hand-edited store may hold a negative level: that would lock every level for good.
        if (level <= 0) level = 1;
        if (level_mission <= 0) level_mission = 1;
        if (reset) Prefs.DeleteAll();
        yield return new WaitForSeconds(0.14f);
        GameLaunch.Current.ApplyLevel();
        GameLaunch.Current.ApplyMission();
        SceneManager.LoadScene(GameLaunch.Current.SceneAfterBoot);
    }

    public void Load_Data_Local()
    {
        var keys = StoreKeys.Record;
        for (int i = 0; i < keys.Length; i++) keys[i].Set(Prefs.GetInt(keys[i].Key));
        Keep_Record_In_Range();
        // A first run speaks the device's language from the first scene on, not only once a translated text appears.
        Translate.Take_Device_Language_On_First_Run();
        int controls = Prefs.GetInt(StoreKeys.controls_selected);
        Controls.controls = controls == 0 ? 1 : controls;
        record_loaded = true;
        Log.Info("Data Loaded LOCAL");
    }

    /// <summary>
    /// A hand-edited or damaged store may hold any number: a level past the last one would put the finish line
    /// hundreds of kilometres away, and negative money would be kept for good. Levels and missions are held to what
    /// the game has (one past the last means all passed; 0 and below still become 1 in the boot routine), money to 0
    /// and up.
    /// </summary>
    static void Keep_Record_In_Range()
    {
        level = Math.Clamp(level, 0, Content.LevelTable.Count + 1);
        level_mission = Math.Clamp(level_mission, 0, Levels_Missions.Count + 1);
        money = Math.Max(money, 0);
    }

    /// <summary>Adds to the money (the whole part of <paramref name="amount"/>), stopping at the largest amount the record holds instead of wrapping round.</summary>
    public static void Add_Money(double amount)
    {
        double sum = money + Math.Truncate(amount);
        if (!double.IsNaN(sum)) money = (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    /// <summary>Saves the record 0.2 s after the request; every request writes on its own.</summary>
    public void Post_Data() => StartCoroutine(Post_Data_Routine());

    IEnumerator Post_Data_Routine()
    {
        yield return new WaitForSeconds(0.2f);
        Write_Record();
        Log.Info("Data Posted");
    }

    /// <summary>
    /// Writes the record as "Post_Data" does, at once. The program calls it when it ends so that nothing earned since
    /// the last request is lost; before the record was loaded there is nothing of the player's to write.
    /// </summary>
    public static void Save_On_Quit()
    {
        if (record_loaded) Write_Record();
    }

    static void Write_Record()
    {
        var keys = StoreKeys.Record;
        for (int i = 0; i < keys.Length; i++) Prefs.SetInt(keys[i].Key, keys[i].Get());
    }

    /// <summary>Asks the boot object for "Post_Data" when it exists; no receiver required.</summary>
    public static void Request_Post_Data() => GameObject.Find("Controller")?.SendMessage("Post_Data");
}
