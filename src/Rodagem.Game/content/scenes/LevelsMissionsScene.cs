/*
 * Builds the mission list by laying a numbered button grid over a menu canvas, hooking a mission
 * component to each button, and handing the entries to LevelList.Finish, which adds the way back
 * and the focus.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>"Levels_Missions": one button per mission, played in the day city.</summary>
public static class LevelsMissionsScene
{
    /// <summary>How many missions the list offers.</summary>
    public static int MissionCount => MissionTable.Count;

    public static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_Levels_Missions", BackdropLook.Dusk, "Missions", "Missões");
        canvas.AddComponent<Levels_Missions>();
        var entries = LevelGrid.Build(canvas.transform, MissionCount, 6, 96, new Vector2(0, -60), UiPalette.Red);
        foreach (var e in entries)
        {
            var missionButton = e.Button.gameObject.AddComponent<Button_Levels_Missions>();
            missionButton.locker = e.Locker;
            missionButton.tick = e.Tick;
            e.Button.onClick.AddListener(missionButton.Button_Click);
        }
        // The level goes in as a lambda, so it is read whenever the focus component asks, not
        // fixed here.
        LevelList.Finish(canvas, entries, () => Controller_01.level_mission);
    }
}
