using System.Globalization;
using Platform.Diagnostics;
using Platform.Services;
using Platform.Storage;

// Starts on a data folder as the game does (its lock, its saved progress, its events file), then saves rounds
// until it is killed. A round is an outcome's keys in one batch, then one key on its own, then an event; its
// number goes to standard output once all of it is saved.
var dataDir = args[0];
using var folderLock = DataFolderLock.Acquire(dataDir);
var trace = new Trace();
var store = JsonFilePreferenceStore.Open(dataDir, new Log(trace));
var analytics = new TraceAnalyticsService(trace, Path.Combine(dataDir, "events.jsonl"));
analytics.Initialize();
for (var round = store.GetInt("Round", 0) + 1; ; round++)
{
    using (store.Batch())
    {
        store.SetInt("Round", round);
        store.SetInt("CurrentMission", round % 10);
        store.SetInt("VirtualCash", round * 100);
    }
    store.SetInt("timess", round);
    analytics.ProgressionEvent(ProgressionStatus.Complete, "Round " + round.ToString(CultureInfo.InvariantCulture));
    analytics.Flush();
    Console.Out.WriteLine(round);
    Console.Out.Flush();
}
