using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A leaderboard button outside the results table: asks "GPGS" to show the leaderboards.</summary>
public sealed class Button_Leaderboard : Behaviour
{
    public void Leaderboard() => GameObject.Find(Game_Services.ObjectName)?.SendMessage("Show_All_Leaderboards");
}
