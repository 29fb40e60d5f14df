using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The mission list: shows the banner when it is created.</summary>
public sealed class Levels_Missions : Behaviour
{
    /// <summary>How many missions the game has (the mission table's rows); the record holds its progress to it.</summary>
    public const int Count = 15;

    public override void Awake() => AdRequest.Send("Banner_Show");
}
