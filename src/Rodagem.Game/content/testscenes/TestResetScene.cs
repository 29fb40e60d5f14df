using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_Reset_Store", a development scene: it carries the <see cref="Reset"/> switch turned on, so one second after
/// it starts the saved progress is cleared — a quick way back to a first run. No scene a player reaches holds it.
/// </summary>
public static class TestResetScene
{
    public const string Name = "Test_Reset_Store";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_Reset", BackdropLook.Dusk, "Development", "Desenvolvimento");
        canvas.AddComponent<Reset>().reset = true;
        UiKit.Label(canvas.transform, "Line", new Vector2(0, 0), new Vector2(640, 60), "The saved progress is cleared one second after this scene starts.",
            "O progresso salvo é apagado um segundo depois que esta cena começa.", UiText.Large);
    }
}
