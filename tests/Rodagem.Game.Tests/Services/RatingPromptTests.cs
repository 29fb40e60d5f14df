using Rodagem.Engine;
using Rodagem.Game.Tests.Core;

namespace Rodagem.Game.Tests.Services;

/// <summary>The rating prompt over the race list: when it shows, what its keys become, and where Like and Close lead.</summary>
public sealed class RatingPromptTests : CoreFixture, IDisposable
{
    readonly RecordingOpener opener = new();
    readonly string folder;

    public RatingPromptTests() : this(Directory.CreateTempSubdirectory("rodagem-prompt-").FullName) { }

    RatingPromptTests(string folder) : base(folder) => this.folder = folder;

    public void Dispose()
    {
        opener.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>What the file on disk holds right now.</summary>
    int OnDisk(string key) => new Store(folder).GetInt(key);

    static Like_Question? Prompt => GameObject.Find(RatingPrompt.ObjectName)?.GetComponent<Like_Question>();

    void OpenList()
    {
        Engine.LoadSceneNow("Levels_Racing");
        Frames(2);
    }

    [Fact]
    public void The_first_time_it_counts_itself_and_goes_then_it_shows_at_every_visit_until_Like()
    {
        OpenList();
        Assert.Null(Prompt);
        Assert.Equal(1, Prefs.GetInt("open_times"));
        Assert.Equal(0, Prefs.GetInt("player_already_liked"));

        OpenList();
        Assert.NotNull(Prompt);
        Assert.Equal(2, Prefs.GetInt("open_times"));

        // Close leaves both keys as they are (bar the count): the prompt is back at the next visit.
        Tap(Key.Escape);
        Assert.Null(Prompt);
        Assert.Equal("Levels_Racing", Scene);
        OpenList();
        Assert.NotNull(Prompt);
        Assert.Equal((3, 0), (Prefs.GetInt("open_times"), Prefs.GetInt("player_already_liked")));

        // Like, with no star chosen: the rating page opens, the flag is written at once, the main menu follows.
        Press(RatingPrompt.ObjectName + "/Panel/Button_Like");
        Assert.Equal((1, 3), (OnDisk("player_already_liked"), OnDisk("open_times")));
        Assert.Equal([Addresses.RatingPage], opener.Opened);
        Seconds(0.1);
        Assert.Equal("Levels_Racing", Scene);
        WaitForScene("MainMenu", 0.5);

        for (int visit = 0; visit < 3; visit++)
        {
            OpenList();
            Assert.Null(Prompt);
        }
        Assert.Equal(6, Prefs.GetInt("open_times"));
    }

    [Fact]
    public void The_stars_show_the_choice_and_the_list_below_waits_while_the_prompt_is_up()
    {
        Prefs.SetInt("open_times", 1);
        OpenList();
        var prompt = Prompt!;
        Tap(Key.Alpha3);
        Assert.Equal(3, prompt.star);
        Assert.Equal([true, true, true, false, false], new[] { prompt.star_1, prompt.star_2, prompt.star_3, prompt.star_4, prompt.star_5 }.Select(s => s!.activeSelf));
        Press(RatingPrompt.ObjectName + "/Panel/Button_Star_5");
        Assert.Equal(5, prompt.star);

        var level = GameObject.Find("Canvas_Levels_Racing")!.GetComponentInChildren<Button_Levels>()!.GetComponent<Button>()!;
        var ui = UiSystem.Of(Engine);
        Assert.False(ui.Reaches(level));
        Press(RatingPrompt.ObjectName + "/Panel/Button_Close");
        Frames(1);
        Assert.True(ui.Reaches(level));
    }
}
