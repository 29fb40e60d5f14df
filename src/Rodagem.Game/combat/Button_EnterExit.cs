using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// "Button_Enter" gets the walking player on the parked bike, "Button_Exit" off the bike — the latter only once the
/// bike has practically stopped (published speed 2 or less).
/// </summary>
public sealed class Button_EnterExit : Behaviour
{
    Button? button;

    public override void Awake() => button = GetComponent<Button>();

    public override void Update()
    {
        if (name == "Button_Exit" && button != null) button.interactable = Speedometer.speed <= 2f;
    }

    public void Button_Click()
    {
        if (name == "Button_Enter") GameObject.Find("Player_Manager")?.SendMessage("Enter_Bike");
        else if (name == "Button_Exit") GameObject.Find("Player_Manager")?.SendMessage("Exit_Bike");
    }
}
