using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The fire button of the bike's gun (and Ctrl, or the pad's right shoulder: held, they keep the bursts coming). A
/// press asks for a burst only while play runs: not in the briefing, the pause or the results.
/// </summary>
public sealed class Weapon_Bike_Button_Shoot : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData e) => Shoot_Start();

    public override void Update()
    {
        if (Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl) || Input.GetPadButton(PadButton.RightShoulder)) Shoot_Start();
    }

    public void Shoot_Start()
    {
        if (Controller_01.can_play) Weapon_Bike.shoot = true;
    }
}
