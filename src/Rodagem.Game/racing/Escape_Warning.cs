using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Before the line of a hunt or a pursuit, two pass-through gates: the first (<see cref="Trigger_01"/>) warns the
/// player riding through that the line is near, and warns when a rider still up rides through it ahead of the
/// player; the second (<see cref="Trigger_02"/>) is the last call. Quiet once every rider is down or play has stopped.
/// </summary>
public sealed class Escape_Warning : Behaviour
{
    public Prefab? line_near, last_chance, rider_escaping;

    bool playerPassed;

    static bool RidersUp => Controller_01.can_play && Enemies_Controller_02.enemies_killed < Enemies_Controller_02.enemies_count;

    public void Passed_Trigger_01()
    {
        playerPassed = true;
        Show(line_near);
    }

    public void Passed_Trigger_02() => Show(last_chance);

    public void Challenger_Passed()
    {
        if (!playerPassed) Show(rider_escaping);
    }

    static void Show(Prefab? message)
    {
        if (RidersUp && message != null) GameObject.Instantiate(message);
    }
}
