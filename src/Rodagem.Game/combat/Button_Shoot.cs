using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The shoot button: a press on it (a touch), the left mouse button while the view follows the mouse, or Ctrl asks for a shot; weapons 2–4 fire a second one
/// 0.05 s later. Touches within 0.15 s of an accepted one are ignored.
/// </summary>
public sealed class Button_Shoot : Behaviour, IPointerDownHandler
{
    public bool can_shoot = true;

    // On a touch screen a finger lands on the button; a desktop pointer hovering over it must not fire.
    public void OnPointerDown(PointerEventData e) => Shoot();

    public override void Update()
    {
        if ((Application.cursorLocked && Input.GetMouseButtonDown(0)) || Input.GetKeyDown(Key.LeftControl)) Shoot();
    }

    /// <summary>One touch of the button.</summary>
    public void Shoot()
    {
        if (!can_shoot) return;
        can_shoot = false;
        Weapon.shoot = true;
        StartCoroutine(Interval());
    }

    IEnumerator Interval()
    {
        if (Controller_01.weapon == 1)
        {
            yield return new WaitForSeconds(0.15f);
            can_shoot = true;
            yield break;
        }
        yield return new WaitForSeconds(0.05f);
        can_shoot = false;
        Weapon.shoot = true;
        yield return new WaitForSeconds(0.1f);
        can_shoot = true;
    }
}
