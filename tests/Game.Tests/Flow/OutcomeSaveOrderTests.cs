/*
 * Plays the first contract to a win or a failure on a GameHost and checks that nothing is waiting
 * to be saved when the outcome's analytics line is traced. The trace writer and SavingStore work
 * together: the writer samples the store's Unsaved count as the line passes. SavingStore copies
 * its values to Saved at once outside a batch, and inside one only when the outermost batch ends.
 */
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Tests.Flow;

/// <summary>Analytics never say more than the saved progress: an outcome's event follows its save.</summary>
public class OutcomeSaveOrderTests
{
    [Theory]
    [InlineData(true, "analytics complete \"Mission No 0 Completed\"")]
    [InlineData(false, "analytics fail \"Mission No 0 Failed\"")]
    public void AnOutcomesEventIsSentOnceItsKeysAreSaved(bool won, string analytics)
    {
        var store = new SavingStore();
        var trace = new Trace { Keep = true };
        var unsavedAtEvent = new List<int>();
        // The count has to be sampled as the line is written; read after the run it would be 0
        // even if the event had gone out before the save.
        trace.Writer = line =>
        {
            if (line.EndsWith(analytics, StringComparison.Ordinal))
                unsavedAtEvent.Add(store.Unsaved);
        };
        using var host = new GameHost(new HostOptions { Trace = trace, Prefs = store, FirstScene = GameScenes.Main });
        RunUntil(host, () => host.World.GameHandler is not null);
        host.Step(GameHost.FixedStep);
        var game = host.World.GameHandler!;
        game.MM_To_GP();
        RunUntil(host, () => game.MissionContinue);

        game.MissionEnd(won, 0);
        RunUntil(host, () => game.Mc_Panel.ActiveSelf || game.MF_Panel.ActiveSelf);
        host.Run(1f);

        // One list holds two checks: a single entry means the event was sent once, and its 0 means
        // no write was pending. An event sent twice would give two entries.
        Assert.Equal([0], unsavedAtEvent);
        // A failure leaves both keys unsaved, which reads as 0 here; a win moves the contract from
        // 0 to 1 and pays 100.
        Assert.Equal(won ? 1 : 0, store.Saved.GetValueOrDefault("CurrentMission"));
        Assert.Equal(won ? 100 : 0, store.Saved.GetValueOrDefault("VirtualCash"));
    }

    private static void RunUntil(GameHost host, Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            // The limit of 1200 steps turns a state that never comes into a failed test instead of
            // an endless loop.
            Assert.True(frames < 60 * 20, "the expected state never came");
            host.Step(GameHost.FixedStep);
        }
    }

    /// <summary>A store that tells what has reached its "disk" and how many writes wait for a batch to end.</summary>
    private sealed class SavingStore : IPreferenceStore
    {
        private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
        private int _batches;

        public Dictionary<string, int> Saved { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Counts writes and not keys, so the same key set twice in a batch adds 2.
        /// </summary>
        public int Unsaved { get; private set; }

        public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

        public void SetInt(string key, int value)
        {
            _values[key] = value;
            Writes++;
            Unsaved++;
            if (_batches == 0)
                Save();
        }

        public bool HasKey(string key) => _values.ContainsKey(key);

        public int Writes { get; private set; }

        public IDisposable Batch()
        {
            // Batches may nest: the depth goes up here and down in End, and only the return to 0
            // saves.
            _batches++;
            return new End(this);
        }

        private void Save()
        {
            foreach (var (key, value) in _values)
                Saved[key] = value;
            Unsaved = 0;
        }

        private sealed class End(SavingStore store) : IDisposable
        {
            private bool _ended;

            public void Dispose()
            {
                // A second Dispose must not lower the depth again: at -1 the test for 0 in SetInt
                // would fail and later single writes would stay unsaved.
                if (_ended)
                    return;
                _ended = true;
                if (--store._batches == 0)
                    store.Save();
            }
        }
    }
}
