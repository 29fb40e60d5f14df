namespace Rodagem.Game.Tests.Layout;

public class FolderDirectionTests
{
    static readonly string GameAssembly = typeof(GameSetup).Assembly.Location;

    [Fact]
    public void The_game_folders_depend_one_way()
    {
        var uses = FolderReferences.Read(GameAssembly, "Rodagem.Game");
        Assert.True(uses.Count > 300, $"only {uses.Count} uses across files were read; the PDB is not being read as it should");

        var violations = FolderDirection.Game.Violations(uses);
        Assert.True(violations.Count == 0, "uses against the folders' direction (docs/architecture.md):\n" + string.Join("\n", violations));
    }

    [Fact]
    public void The_checker_finds_a_use_against_the_direction_and_lets_the_others_pass()
    {
        var direction = new FolderDirection(["kit"], ["core"], ["bike", "traffic"], ["content"]);
        TypeUse[] uses =
        [
            new("core/Controller_01.cs", "Animator", "kit/Animator.cs"),       // down: fine
            new("bike/Player.cs", "Speedometer", "bike/Speedometer.cs"),       // same folder
            new("core/ui/UiKit.cs", "All_Texts", "core/All_Texts.cs"),         // a subfolder is its folder
            new("content/scenes/A.cs", "UiKit", "core/ui/UiKit.cs"),           // down from the top
            new("kit/Animator.cs", "Controller_01", "core/Controller_01.cs"),  // up: against
            new("bike/Player.cs", "Car", "traffic/Car.cs"),                    // a peer of the same layer: against
            new("core/Continue.cs", "RaceHud", "content/racing/RaceHud.cs"),   // a subsystem below a builder: against
            new("stray/X.cs", "Animator", "kit/Animator.cs"),                  // a folder the direction does not name
        ];
        Assert.Equal(
        [
            "bike/Player.cs (bike) → Car (traffic/Car.cs, traffic)",
            "core/Continue.cs (core) → RaceHud (content/racing/RaceHud.cs, content)",
            "kit/Animator.cs (kit) → Controller_01 (core/Controller_01.cs, core)",
            "stray/X.cs is in no folder of the direction",
        ], direction.Violations(uses));
    }

    [Fact]
    public void The_assembly_reader_sees_the_uses_a_reversed_direction_would_forbid()
    {
        // Read from the real game: with core put above the bike, every bike file that reads the record is reported.
        var uses = FolderReferences.Read(GameAssembly, "Rodagem.Game");
        var reversed = new FolderDirection(["kit", "content/kit"], ["bike"], ["core"], ["traffic"], ["highway"], ["world"],
            ["combat"], ["racing"], ["services"], ["shop"], ["autopilot"], ["content"], ["root"]);
        var violations = reversed.Violations(uses);
        Assert.Contains("bike/Speedometer_Controller.cs (bike) → Controller_01 (core/Controller_01.cs, core)", violations);
        Assert.Contains(violations, v => v.StartsWith("bike/Wheelie_Controller.cs (bike) → Controller_01", StringComparison.Ordinal));
        // Code a type runs in a lambda or an iterator counts for the file it is written in.
        Assert.Contains(uses, u => u.FromFile == "core/Controller_01.cs" && u.ToType == "GameLaunch");
    }

    [Fact]
    public void The_record_holds_mission_progress_to_the_mission_table()
    {
        Assert.Equal(Levels_Missions.Count, Rodagem.Game.Content.MissionTable.Count);
    }
}
