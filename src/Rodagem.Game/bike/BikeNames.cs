namespace Rodagem.Game;

/// <summary>The four bikes' names in English and Portuguese, by model (0 sport, 1 street, 2 police, 3 trail): the
/// garage's bike buttons and the leaderboard's bike column show them.</summary>
public static class BikeNames
{
    internal static readonly (string english, string portuguese)[] All =
        [("Sport", "Esportiva"), ("Street", "Urbana"), ("Police", "Polícia"), ("Trail", "Trilha")];
}
