using Rodagem.Engine;

namespace Rodagem.Game.Tests.Racing;

/// <summary>The player's bike as the crash handling sees it: the tagged root with the body and collider it freezes.</summary>
static class CrashBike
{
    public static GameObject Create()
    {
        var bike = new GameObject("Player") { tag = "Player" };
        bike.AddComponent<Rigidbody>();
        bike.AddComponent<SphereCollider>();
        return bike;
    }

    /// <summary>An empty part under the bike that a crash hides and a continue shows again.</summary>
    public static GameObject Part(GameObject bike, string name)
    {
        var part = new GameObject(name);
        part.transform.SetParent(bike.transform);
        return part;
    }
}
