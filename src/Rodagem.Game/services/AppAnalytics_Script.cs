using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Starts the app-analytics dependency check 0.2 s after it starts; any outcome but all dependencies available is logged as an error, and the game goes on.</summary>
public sealed class AppAnalytics_Script : Behaviour
{
    public override void Start() => StartCoroutine(Check());

    IEnumerator Check()
    {
        yield return new WaitForSeconds(0.2f);
        var check = LocalAnalytics.CheckAndFixDependenciesAsync();
        while (!check.IsCompleted) yield return null;
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available) Log.Error($"Could not resolve all app analytics dependencies: {status}");
    }
}
