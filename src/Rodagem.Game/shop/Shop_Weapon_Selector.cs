using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The frame round the chosen weapon: it stands over that weapon's button and its bright part blinks every 0.3 s.</summary>
public sealed class Shop_Weapon_Selector : Behaviour
{
    public GameObject? selector_object;
    public bool object_status = true;

    public static readonly float[] FrameX = [-302.9f, -102.14f, 97.4f, 297.7f];

    public override void Start() => StartCoroutine(Blink());

    public override void Update()
    {
        int w = Controller_01.weapon;
        if (w is not (>= 1 and <= 4)) return;
        var at = new Vector3(FrameX[w - 1], 3.46f, 0f);
        // On the screen the frame is a widget, placed by its anchored position.
        if (GetComponent<RectTransform>() is { } widget) widget.anchoredPosition = new Vector2(at.X, at.Y);
        else transform.localPosition = at;
    }

    IEnumerator Blink()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.3f);
            object_status = !object_status;
            selector_object?.SetActive(object_status);
        }
    }
}
