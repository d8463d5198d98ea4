namespace Game.Tests.Hosting;

/// <summary>
/// The long monkey runs, a class for each seed so that they run side by side. They carry the trait
/// <c>Category=Long</c>, which a quick run leaves out.
/// </summary>
public abstract class LongMonkeyRun(int seed)
{
    [Fact]
    [Trait("Category", "Long")]
    public void AHundredThousandRandomEventsBreakNothing()
    {
        var (code, errors, _) = MonkeyTests.Play(100_000, seed);

        Assert.Equal("", errors);
        Assert.Equal(0, code);
    }
}

public sealed class MonkeySeed1Tests() : LongMonkeyRun(1);

public sealed class MonkeySeed2Tests() : LongMonkeyRun(2);

public sealed class MonkeySeed3Tests() : LongMonkeyRun(3);
