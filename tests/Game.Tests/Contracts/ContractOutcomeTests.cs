namespace Game.Tests.Contracts;

/// <summary>
/// The theory a contract's or room's tests share: the moves before the last one, then the last move, and
/// when and how it ends. Each class gives its own table of them, <c>Outcomes</c>, and how its moves are made.
/// </summary>
public abstract class ContractOutcomeTests
{
    private protected abstract ContractPlay Open();

    /// <summary>Plays moves separated by commas, as <see cref="ContractPlay.Moves"/> does; returns the time of the last.</summary>
    private protected virtual double Moves(ContractPlay play, string moves) => play.Moves(moves);

    // Each class that derives gives the table; the analyzer looks for it here, xUnit on the class it runs.
#pragma warning disable xUnit1015
    [Theory]
    [MemberData("Outcomes")]
#pragma warning restore xUnit1015
    public void EachMoveReportsItsOutcomeOnTime(string before, string last, bool won, double after, int delay)
    {
        using var play = Open();
        Moves(play, before);
        play.AssertReported(Moves(play, last), won, delay, after);
    }
}
