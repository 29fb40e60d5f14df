using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Places the promotion panel 0.4 s after it starts, every time, and counts its starts in this run.</summary>
public sealed class CrossPromotion_Start : Behaviour
{
    public Prefab? crosspromotion;
    public static int mainmenu_started;

    public override void Start()
    {
        mainmenu_started += 1;
        StartCoroutine(Place());
    }

    IEnumerator Place()
    {
        yield return new WaitForSeconds(0.4f);
        if (crosspromotion != null) GameObject.Instantiate(crosspromotion);
    }
}
