/*
 * Keeps one mission button in step with the player's progress and starts its mission when pressed.
 * Update reads the number from the parent's name and refreshes the lock and tick each frame, so
 * Button_Click relies on the state left by the latest Update. A press on an open mission stores
 * the choice in Controller_01's static fields and loads the "Loading" scene.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>One button of the mission list. Its mission is the number its parent object is named after.</summary>
public sealed class Button_Levels_Missions : Behaviour
{
    public int level_mission = 1;
    public bool locked = true;
    public GameObject? locker;
    /// <summary>The tick over a mission already passed (set in the scene).</summary>
    public GameObject? tick;

    Text? label;
    /// <summary>
    /// No mission has this number, so the first Update always writes the label; later ones write
    /// only on a change.
    /// </summary>
    int shown = int.MinValue;

    public override void Awake()
    {
        label = GetComponentInChildren<Text>();
        // Hidden until the first Update decides whether the mission has been passed.
        tick?.SetActive(false);
    }

    public override void Update()
    {
        if (transform.parent != null) level_mission = Level_Button_State.NumberOf(transform.parent.gameObject.name, level_mission);
        if (label != null && shown != level_mission)
        {
            shown = level_mission;
            label.text = ShownNumbers.Plain(level_mission);
        }
        // Progress of 0 is raised to 1 in the shared field itself, before the comparison below
        // uses it.
        if (Controller_01.level_mission == 0) Controller_01.level_mission = 1;
        locked = Level_Button_State.Apply(level_mission, Controller_01.level_mission, locker, tick);
    }

    public void Button_Click()
    {
        // Comes before the lock check, so a locked button is handled here too.
        Level_Button_State.PressSound(locker);
        if (locked)
        {
            Content.UiHint.Show($"Complete mission {level_mission - 1} to unlock mission {level_mission}",
                $"Complete a missão {level_mission - 1} para liberar a missão {level_mission}");
            return;
        }
        // Both fields are set before the scene load is asked for, so that the choice is in place
        // for what follows.
        Controller_01.level_selected_mission = level_mission;
        Controller_01.play_mission = true;
        SceneManager.LoadScene("Loading");
    }
}
