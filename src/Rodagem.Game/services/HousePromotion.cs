/*
 * Holds the fixed table that the house ads pick from by index: the banner from real time, the
 * interstitial from a count of cards shown, both wrapped by the table's length.
 */
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>What the house ads promote: the game's own modes and garage, in both languages.</summary>
public readonly record struct HousePromotion(UiIcon Icon, string English, string Portuguese, string EnglishLine, string PortugueseLine)
{
    /// <summary>
    /// Must keep at least one entry, as a remainder by a length of 0 throws. Order is display
    /// order: at 9 s the banner takes (int)(9 / 4) % 5 = 2, the missions, and at 21 s index 0
    /// again.
    /// </summary>
    public static readonly HousePromotion[] All =
    [
        new(UiIcon.Flag, "Race 30 highway levels", "Corra em 30 níveis na estrada",
            "Beat the rivals, dodge the traffic, unlock the next level.", "Vença os rivais, desvie do trânsito, libere o próximo nível."),
        new(UiIcon.Moon, "Ride the city by night", "Pilote pela cidade à noite",
            "Headlights on: free ride among the night traffic.", "Farol aceso: passeio livre no trânsito da noite."),
        new(UiIcon.Target, "Missions: stop the gangs", "Missões: pare as gangues",
            "Get off the bike and hunt them down on foot.", "Desça da moto e persiga os bandidos a pé."),
        new(UiIcon.Bike, "New paint in the garage", "Novas pinturas na garagem",
            "Colours, grips, mirrors and fuel caps for every bike.", "Cores, manoplas, retrovisores e tampas para cada moto."),
        new(UiIcon.Sun, "Free ride by day", "Passeio livre de dia",
            "The whole city is yours: no clock, no rivals.", "A cidade inteira é sua: sem relógio, sem rivais."),
    ];
}
