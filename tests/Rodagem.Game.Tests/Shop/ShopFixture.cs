using Rodagem.Engine;
using Rodagem.Game.Content;
using Rodagem.Game.Tests.Core;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The whole game installed, a stand-in boot object counting save requests, and the garage's bikes at hand.</summary>
public abstract class ShopFixture : CoreFixture
{
    /// <summary>Stands in for the boot object: counts the save requests it is sent.</summary>
    protected sealed class SaveRequests : Behaviour
    {
        public int count;
        public void Post_Data() => count++;
    }

    protected readonly SaveRequests Saves;

    protected ShopFixture()
    {
        Saves = new GameObject("Controller").AddComponent<SaveRequests>();
        GameObject.DontDestroyOnLoad(Saves.gameObject);
    }

    protected void Open(string scene)
    {
        Engine.LoadSceneNow(scene);
        Frames(1);
    }

    protected const string RiderScreen = Rodagem.Game.Shop.RiderScene;

    protected static readonly string[] BikeNames = ["SportBike", "StreetBike", "PoliceBike", "TrailBike"];

    /// <summary>Garage model <paramref name="model"/> (1 … 4) on the turntable.</summary>
    protected static GameObject Bike(int model) =>
        GameObject.Find("Bikes")!.transform.Find(BikeNames[model - 1])!.gameObject;

    protected static Color PaintOf(int model) => Bike(model).transform.Find("Bodywork")!.GetComponent<MeshRenderer>()!.material!.color;

    protected static Color GripsOf(int model) => Bike(model).transform.FindDeep("Grips")!.GetComponent<MeshRenderer>()!.material!.color;

    /// <summary>The mirror sets or fuel caps shown on a garage bike: the numbers of the active ones.</summary>
    protected static int[] Shown(int model, string mount, string prefix)
    {
        var holder = Bike(model).transform.FindDeep(mount)!;
        var shown = new List<int>();
        for (int i = 0; i < holder.childCount; i++)
        {
            var part = holder.GetChild(i).gameObject;
            if (part.activeSelf && part.name.StartsWith(prefix)) shown.Add(int.Parse(part.name[prefix.Length..]));
        }
        return shown.ToArray();
    }

    protected static int[] MirrorsShown(int model) => Shown(model, "Mirror_Mount", "Mirrors_");
    protected static int[] CapsShown(int model) => Shown(model, "FuelCap_Mount", "FuelCap_");

    /// <summary>Presses a button and lets the bike's looks catch up (a bike shown in one frame dresses itself in the next).</summary>
    protected void PressAndShow(string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Press(button);
            Frames(2);
        }
    }

    protected static Color Paint(int n) => BikePalette.Paint(n);
}
