namespace Rodagem.Game;

/// <summary>
/// Every key the game keeps in the persistent store. The record's keys are loaded at boot and written by
/// "Post_Data", in this order; the others are read and written directly by the parts of the game that own them.
/// </summary>
public static class StoreKeys
{
    /// <summary>A record field saved under its own name.</summary>
    public readonly record struct StoredField(string Key, Func<int> Get, Action<int> Set);

    /// <summary>The 31 record keys in load and save order.</summary>
    public static readonly StoredField[] Record =
    [
        new("level", () => Controller_01.level, v => Controller_01.level = v),
        new("level_mission", () => Controller_01.level_mission, v => Controller_01.level_mission = v),
        new("mode", () => Controller_01.mode, v => Controller_01.mode = v),
        new("money", () => Controller_01.money, v => Controller_01.money = v),
        new("record", () => Controller_01.record, v => Controller_01.record = v),
        new("control", () => Controller_01.control, v => Controller_01.control = v),
        new("music", () => Controller_01.music, v => Controller_01.music = v),
        new("language", () => Controller_01.language, v => Controller_01.language = v),
        new("player_02", () => Controller_01.player_02, v => Controller_01.player_02 = v),
        new("player_03", () => Controller_01.player_03, v => Controller_01.player_03 = v),
        new("player_04", () => Controller_01.player_04, v => Controller_01.player_04 = v),
        new("player_05", () => Controller_01.player_05, v => Controller_01.player_05 = v),
        new("player_06", () => Controller_01.player_06, v => Controller_01.player_06 = v),
        new("player_07", () => Controller_01.player_07, v => Controller_01.player_07 = v),
        new("player_08", () => Controller_01.player_08, v => Controller_01.player_08 = v),
        new("player_09", () => Controller_01.player_09, v => Controller_01.player_09 = v),
        new("player_10", () => Controller_01.player_10, v => Controller_01.player_10 = v),
        new("player_11", () => Controller_01.player_11, v => Controller_01.player_11 = v),
        new("player_12", () => Controller_01.player_12, v => Controller_01.player_12 = v),
        new("player_13", () => Controller_01.player_13, v => Controller_01.player_13 = v),
        new("player_14", () => Controller_01.player_14, v => Controller_01.player_14 = v),
        new("player_15", () => Controller_01.player_15, v => Controller_01.player_15 = v),
        new("player_16", () => Controller_01.player_16, v => Controller_01.player_16 = v),
        new("player_17", () => Controller_01.player_17, v => Controller_01.player_17 = v),
        new("player_18", () => Controller_01.player_18, v => Controller_01.player_18 = v),
        new("player_19", () => Controller_01.player_19, v => Controller_01.player_19 = v),
        new("player_20", () => Controller_01.player_20, v => Controller_01.player_20 = v),
        new("weapon", () => Controller_01.weapon, v => Controller_01.weapon = v),
        new("weapon_02", () => Controller_01.weapon_02, v => Controller_01.weapon_02 = v),
        new("weapon_03", () => Controller_01.weapon_03, v => Controller_01.weapon_03 = v),
        new("weapon_04", () => Controller_01.weapon_04, v => Controller_01.weapon_04 = v),
    ];

    /// <summary>Input mode: 1 = on-screen buttons, 2 = tilt; absent is taken as 1. Written at once when chosen.</summary>
    public const string controls_selected = "controls_selected";
    /// <summary>Motorbike model chosen, 1–4.</summary>
    public const string vehicle_selected = "vehicle_selected";
    /// <summary>Followed by the decimal value of "vehicle_selected": paint colour 1–12 of that motorbike.</summary>
    public const string paint_vehicle_ = "paint_vehicle_";
    /// <summary>Followed by the decimal value of "vehicle_selected": grip colour 1–10 of that motorbike.</summary>
    public const string handle_color_vehicle_ = "handle_color_vehicle_";
    /// <summary>Followed by the decimal value of "vehicle_selected": mirror model 0–10 of that motorbike.</summary>
    public const string mirror_vehicle_ = "mirror_vehicle_";
    /// <summary>Fuel cap model 0–10.</summary>
    public const string fuelcap = "fuelcap";
    /// <summary>Read by the garage; nothing writes these four, so they always read as absent.</summary>
    public const string handle_color = "handle_color", handle_selected = "handle_selected",
        mirror_selected = "mirror_selected", tank_selected = "tank_selected";
    /// <summary>How many times the rating prompt was created.</summary>
    public const string open_times = "open_times";
    /// <summary>1 once the player chose to rate the game.</summary>
    public const string player_already_liked = "player_already_liked";
    /// <summary>1 once the riding-controls card has opened by itself (on the first ride); after that F1 shows it.</summary>
    public const string help_card_seen = "help_card_seen";
    /// <summary>The player's language choice; while it is absent (the first run) the device's language decides.</summary>
    public const string language = "language";
}
