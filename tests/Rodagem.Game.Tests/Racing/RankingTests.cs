/*
 * Checks how Position_Controller ranks the player against rivals looked up by the name "Challenger
 * (n)", and how it writes the place and the field size. Racer() puts a racer at a given z, and its
 * Endless_Challenger component is what registers it as a rival. Tests with rivals clear
 * race_started before any frame runs, so that the rivals keep the z they were given.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class RankingTests : GameFixture
{
    GameObject Ranking()
    {
        var ranking = new GameObject("Position");
        ranking.AddComponent<Position_Controller>();
        return ranking;
    }

    static GameObject Racer(string name, float z, bool ranked = true)
    {
        var racer = new GameObject(name);
        racer.transform.position = new Vector3(0, 0, z);
        if (ranked) racer.AddComponent<Endless_Challenger>();
        return racer;
    }

    [Fact]
    public void A_rival_level_with_the_player_counts_as_ahead()
    {
        Controller_01.race_started = false;
        Ranking();
        Racer("Player", 10f, ranked: false);
        // The tie at 10 counts as ahead and 9.9 as behind, so the place is 1 + 1 = 2 of 3.
        Racer("Challenger (1)", 10f);
        Racer("Challenger (2)", 9.9f);
        Frames(20);

        Assert.Equal(3, Position_Controller.number_of_racers);
        Assert.Equal(2, Position_Controller.position);
    }

    [Fact]
    public void Only_the_first_slots_up_to_the_number_registered_are_ranked_and_a_missing_name_counts_as_behind()
    {
        Controller_01.race_started = false;
        Ranking();
        Racer("Player", 0f, ranked: false);
        Racer("Challenger (1)", 5f);
        Racer("Challenger (2)", 5f);
        // Three rivals register, so slots 1 to 3 are looked up: 1 and 2 are ahead, 3 has no object
        // and 4 lies outside. The place is 1 + 2 = 3, although three rivals stand ahead.
        Racer("Challenger (4)", 5f);
        Frames(20);

        Assert.Equal(3, Position_Controller.number_of_challengers);
        Assert.Equal(4, Position_Controller.number_of_racers);
        Assert.Equal(3, Position_Controller.position);
    }

    [Fact]
    public void Without_rivals_the_player_is_first_of_one_and_without_a_player_last()
    {
        Ranking();
        var player = Racer("Player", 0f, ranked: false);
        Frames(20);
        Assert.Equal((1, 1), (Position_Controller.position, Position_Controller.number_of_racers));

        Controller_01.race_started = false;
        Racer("Challenger (1)", -50f);
        Frames(2);
        Assert.Equal(1, Position_Controller.position);
        // With the player inactive even a rival at -50 counts as ahead, which moves the place from
        // 1 to 2.
        player.SetActive(false);
        Frames(2);
        Assert.Equal(2, Position_Controller.position);
    }

    [Fact]
    public void The_place_text_shows_the_place_and_the_field()
    {
        Controller_01.race_started = false;
        var ranking = Ranking();
        var place = new GameObject("Place");
        place.AddComponent<Text>();
        var field = new GameObject("Field");
        field.AddComponent<Text>();
        var controller = ranking.GetComponent<Position_Controller>()!;
        controller.position_object = place;
        controller.number_of_challengers_object = field;
        Racer("Player", 0f, ranked: false);
        // Rivals 1 and 2 ride behind and 3 to 5 ahead, so the place is 1 + 3 = 4 in a field of 5 +
        // 1 = 6.
        for (int k = 1; k <= 5; k++) Racer($"Challenger ({k})", k < 3 ? -1f : 1f);
        Frames(20);

        Assert.Equal("4", place.GetComponent<Text>()!.text);
        Assert.Equal("/ 6", field.GetComponent<Text>()!.text);
    }
}
