using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On the showcase's close-up camera: once the play button has shown it, the close-up holds for a moment after the
/// fade has cleared, then the garage opens, as after the main menu's play button.
/// </summary>
public sealed class Showcase_Garage : Behaviour
{
    public const string GarageScene = "Shop";
    /// <summary>Seconds from the close-up being shown to the garage.</summary>
    public float hold = 3f;

    public override void OnEnable() => StartCoroutine(Leave());

    System.Collections.IEnumerator Leave()
    {
        yield return new WaitForSeconds(hold);
        SceneManager.LoadScene(GarageScene);
    }
}
