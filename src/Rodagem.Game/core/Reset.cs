using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A development switch: with <see cref="reset"/> on it clears the whole store one second after it starts (the
/// record in memory is left as it is). Only development scenes carry it, never a scene a player goes through.
/// </summary>
public sealed class Reset : Behaviour
{
    public bool reset;

    public const string ArmedLine = "Reset: the store is cleared in 1 s";

    public override void Start()
    {
        if (reset) Log.Info(ArmedLine);
        StartCoroutine(Clear());
    }

    IEnumerator Clear()
    {
        yield return new WaitForSeconds(1f);
        if (!reset) yield break;
        Prefs.DeleteAll();
        Log.Info("Store cleared");
    }
}
