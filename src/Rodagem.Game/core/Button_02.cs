using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A level button that leads to the garage; its level is the number in its parent's text.</summary>
public sealed class Button_02 : Behaviour
{
    public int level = 1;
    public bool locked = true;
    public GameObject? locker;

    Text? parentText;

    public override void Awake() => parentText = transform.parent?.gameObject.GetComponent<Text>();

    public override void Update()
    {
        if (parentText != null) level = Level_Button_State.NumberOf(parentText.text, level);
        locked = Controller_01.level < level;
        locker?.SetActive(locked);
    }

    public void Button_Click()
    {
        if (locked) return;
        Controller_01.level_selected = level;
        SceneManager.LoadScene("Shop");
    }
}
