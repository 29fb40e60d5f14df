/*
 * Measures that restyling the bikes costs no managed memory once the game is warm. A small scene
 * holds the bike models, a rider's arm and the Restyle behaviour, which changes stored choices and
 * raises the static refresh flags in its Update. The case runs warm-up frames first and then
 * compares the thread's allocation counter across a hundred more.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Shop;

/// <summary>Dressing the bike every frame — every refresh path at once — allocates nothing once running.</summary>
public sealed class DressingAllocationTests : GameFixture
{
    /// <summary>Asks for every refresh each frame and keeps changing what is chosen, so that every path runs.</summary>
    sealed class Restyle : Behaviour
    {
        int frame;

        public override void Update()
        {
            frame++;
            // Over eight frames the choice is bike 3 four times, then 1, 2, 3 and 4, so both
            // staying on a bike and switching occur.
            Prefs.SetInt(StoreKeys.vehicle_selected, frame % 8 < 4 ? 3 : 1 + frame % 4);
            Prefs.SetInt(BikePartKeys.Paint(3), 1 + frame % 12);
            Prefs.SetInt(BikePartKeys.Mirror(3), frame % 11);
            Shop_FuelCaps.fuelcap = frame % 11;
            Player_Moto_Update._update_moto = true;
            Mirrors_Update._mirror_update = true;
            FuelCap_Update._fuelcap_update = true;
            BikeControl.accel_static = frame % 3 == 0 ? 0f : 1f;
            if (frame % 5 == 0) Siren.siren_bool = !Siren.siren_bool;
        }
    }

    [Fact]
    public void A_hundred_frames_of_every_refresh_allocate_nothing()
    {
        Engine.Scenes.Register("Dressing", () =>
        {
            new GameObject("Restyle").AddComponent<Restyle>();
            var stand = new GameObject("Bikes").transform;
            // Models count from 1, hence the extra slot. Slot 0, the value before any choice,
            // shares bike 1's object.
            var motos = new GameObject?[BikeModels.Count + 1];
            for (int model = 1; model <= BikeModels.Count; model++) motos[model] = BikeModels.Dressed(model)(stand, 0, 1).Root.gameObject;
            motos[0] = motos[1];
            stand.gameObject.AddComponent<Player_Moto_Update>().motos = motos;
            motos[3]!.GetComponent<PoliceLights>()!.activeLight = true;
            new GameObject("Wrist").AddComponent<Arm_Right>();
        });
        GamePlay_Controller.night_set = true;
        Engine.LoadSceneNow("Dressing");
        // Warm-up: first-use work such as JIT compilation and filling caches must be over before
        // the counter is read.
        Frames(200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(Player_Moto_Update.moto_selected is >= 1 and <= 4);
    }
}
