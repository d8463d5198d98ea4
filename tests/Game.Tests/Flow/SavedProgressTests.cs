/*
 * Checks what a contract's end writes to the preferences, and how stored coins and contract
 * numbers outside their range are read. SaveRecorder notes each save as a dictionary of the keys
 * it wrote: one per batch, or one per single write outside a batch. The save test drives a
 * GameHost directly so that it can hand in that store, while the others read preferences, labels
 * and log lines through FlowRun.
 */
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Storage;

namespace Game.Tests.Flow;

/// <summary>What reaches the disk at a contract's end, and how damaged stored values read.</summary>
public class SavedProgressTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachOutcomeIsOneSaveOfAllItsKeys(bool won)
    {
        var store = new SaveRecorder();
        store.SetInt("CurrentMission", 2);
        store.SetInt("MissionUnlocked", 2);
        store.SetInt("VirtualCash", 500);
        using var host = new GameHost(new HostOptions { Prefs = store, Scenes = GameScenes.All, FirstScene = GameScenes.Main });
        Until(host, () => host.World.GameHandler is not null);
        var game = host.World.GameHandler!;
        game.MM_To_GP();
        Until(host, () => game.MissionContinue);
        // The three values set up above and the writes of the start were recorded as saves too, so
        // the list is emptied just before the outcome.
        store.Saves.Clear();

        game.MissionEnd(won, 1);
        Until(host, () => game.Mc_Panel.ActiveSelf || game.MF_Panel.ActiveSelf);
        host.Run(1f);

        // Two saves are expected in this order: the advert counters first, then the outcome's keys
        // together. Winning contract index 2 pays 300, so 500 becomes 800 and both contract keys
        // go from 2 to 3. The advert count is taken from the game, as the test does not fix its
        // value.
        Dictionary<string, int>[] expected = won
            ? [new() { ["timess"] = 1, ["adsCount"] = game.adsCount }, new() { ["CurrentMission"] = 3, ["MissionUnlocked"] = 3, ["VirtualCash"] = 800 }]
            : [new() { ["timess"] = 1, ["adsCount"] = game.adsCount }, new() { ["times"] = 1 }];
        Assert.Equal(expected, store.Saves);
    }

    /// <summary>
    /// The reward is 100 times the contract's place: index 9 pays 1000, so 500 becomes 1500. Adding
    /// 100 to 2147483600 would pass the top of int, so the total stops at int.MaxValue. A negative
    /// total counts as 0, which leaves just the reward of 100.
    /// </summary>
    public static TheoryData<int, int, int, string?> CoinTotals => new()
    {
        { 500, 9, 1500, null },
        { 2_147_483_600, 0, int.MaxValue, null },
        { int.MaxValue, 9, int.MaxValue, null },
        { -5, 0, 100, "warning: stored VirtualCash -5 is not a coin total; reading 0" },
        { int.MinValue, 0, 100, "warning: stored VirtualCash -2147483648 is not a coin total; reading 0" },
    };

    [Theory]
    [MemberData(nameof(CoinTotals))]
    public void TheRewardIsAddedToTheStoredCoinsUpToTheTopOfTheRange(int stored, int contract, int total, string? warning)
    {
        using var run = new FlowRun(p =>
        {
            p.SetInt("CurrentMission", contract);
            p.SetInt("MissionUnlocked", contract);
            p.SetInt("VirtualCash", stored);
        });
        run.StartContract();
        run.EndContract(won: true);
        // The label counts up to the total over time, so the test waits for the final number
        // before it compares the stored and the current coins.
        run.RunUntil(() => run.Game.CoinsTxt.Text == total.ToString(System.Globalization.CultureInfo.InvariantCulture), limit: 30f);

        Assert.Equal(total, run.Prefs.GetInt("VirtualCash", 0));
        run.Run(0.5f);
        Assert.Equal(total, run.Game.currentCoins);
        // The whole list is compared, so a good value must leave no line about the coins, and a
        // bad one exactly one however often it is read.
        Assert.Equal(warning is null ? [] : [warning], run.Lines("log").Where(l => l.Contains("VirtualCash", StringComparison.Ordinal)).Select(l => l.Trim('"')));
    }

    [Fact]
    public void AStoredContractOutOfRangeWarnsOnceARun()
    {
        using var run = new FlowRun(p => p.SetInt("MissionUnlocked", 42));
        // The level screen is opened and closed three times with a frame after each step, to show
        // that using it again does not repeat the warning.
        for (var i = 0; i < 3; i++)
        {
            run.Game.MM_To_lvlSelection(true);
            run.Frame();
            run.Game.MM_To_lvlSelection(false);
            run.Frame();
        }

        Assert.Single(run.Lines("log"), l => l.Contains("stored MissionUnlocked 42 is not a contract index", StringComparison.Ordinal));
    }

    private static void Until(GameHost host, Func<bool> condition)
    {
        for (var i = 0; i < 600 && !condition(); i++)
            host.Step(GameHost.FixedStep);
        // The condition is asked once more after the loop, so a state reached on the last of the
        // 600 steps still passes.
        Assert.True(condition(), "the expected state never came");
    }

    /// <summary>A store that keeps, for each save a disk would see, the keys it wrote.</summary>
    private sealed class SaveRecorder : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _values = new();
        /// <summary>
        /// Null outside a batch; otherwise the keys written since the batch was opened, which are
        /// not in Saves yet.
        /// </summary>
        private Dictionary<string, int>? _batch;

        public List<Dictionary<string, int>> Saves { get; } = [];

        public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);

        public bool HasKey(string key) => _values.HasKey(key);

        public int Writes => _values.Writes;

        public void SetInt(string key, int value)
        {
            // The value is readable at once even inside a batch; only the record of the save
            // waits.
            _values.SetInt(key, value);
            if (_batch is { } batch)
                batch[key] = value;
            else
                Saves.Add(new() { [key] = value });
        }

        public IDisposable Batch()
        {
            // Batches may not nest in this store: a second one opened inside the first fails the
            // test here.
            Assert.Null(_batch);
            _batch = [];
            return new Scope(this);
        }

        private sealed class Scope(SaveRecorder store) : IDisposable
        {
            private bool _ended;

            // Ended early by the outcome, before its event, and again at the end of its scope.
            public void Dispose()
            {
                // Without this the second call would find no batch to read, or would close one
                // opened later.
                if (_ended)
                    return;
                _ended = true;
                // A batch that wrote nothing leaves no entry, so an empty scope does not count as
                // a save.
                if (store._batch!.Count > 0)
                    store.Saves.Add(store._batch);
                store._batch = null;
            }
        }
    }
}
