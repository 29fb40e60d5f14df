using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>One button of the racing level list. Its level is the number its parent object is named after.</summary>
public sealed class Button_Levels : Behaviour
{
    public int level = 1;
    public bool locked = true;
    /// <summary>The lock picture shown over a locked level.</summary>
    public GameObject? locker;
    /// <summary>The tick over a level already passed; when not set, the child "Tick" of the button's parent.</summary>
    public GameObject? tick;

    Text? label;
    int shownLevel = int.MinValue;

    public override void Awake()
    {
        label = GetComponentInChildren<Text>();
        if (tick == null && transform.parent != null) tick = transform.parent.Find("Tick")?.gameObject;
        tick?.SetActive(false);
    }

    public override void Update()
    {
        if (transform.parent != null) level = Level_Button_State.NumberOf(transform.parent.gameObject.name, level);
        if (label != null && shownLevel != level)
        {
            shownLevel = level;
            label.text = ShownNumbers.Plain(level);
        }
        if (Controller_01.level == 0) Controller_01.level = 1;
        locked = Level_Button_State.Apply(level, Controller_01.level, locker, tick);
    }

    public void Button_Click()
    {
        Level_Button_State.PressSound(locker);
        if (locked)
        {
            Content.UiHint.Show($"Win level {level - 1} to unlock level {level}", $"Vença o nível {level - 1} para liberar o nível {level}");
            return;
        }
        Controller_01.level_selected = level;
        SceneManager.LoadScene("Loading");
    }
}
