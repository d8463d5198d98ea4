using Process = System.Diagnostics.Process;
using System.Globalization;
using Game;
using Game.Content;
using Game.Flow;
using Game.Hosting;
using Platform.Diagnostics;
using Platform.Scripting;
using Platform.Services;
using Platform.Storage;

// Starts on a data folder as the game does (its lock, its saved progress, its events file), then, by the
// second argument:
// - "rounds": saves rounds until it is killed. A round is an outcome's keys in one batch, then one key on
//   its own, then an event; its number goes to standard output once all of it is saved.
// - "outcome K": plays contract 1 and wins it, stopping itself dead just before the K-th file system call
//   of the store from the contract's end on (0: never); prints "calls N" once the outcome is saved.
// - "fail K": as "outcome", but the K-th file system call and every one after it fail as on a full disk;
//   prints "calls N" and whether the game shows its notice that progress is not being saved.
// - "open K": only opens the store (which mends a damaged file), stopping itself before its K-th call.
var dataDir = args[0];
var mode = args.Length > 1 ? args[1] : "rounds";
var killAt = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
using var folderLock = DataFolderLock.Acquire(dataDir);
var calls = 0;
// The store tells each of its file system calls; they are counted while counting is on.
var counting = false;
void CountCall(string call)
{
    if (!counting)
        return;
    if (++calls == killAt && mode != "fail")
        Process.GetCurrentProcess().Kill();
    if (mode == "fail" && killAt > 0 && calls >= killAt)
        throw new IOException("No space left on device");
}

if (mode == "open")
{
    counting = true;
    JsonFilePreferenceStore.Open(dataDir, new Log(new Trace()), saving: true, CountCall);
    Console.Out.WriteLine("calls " + calls.ToString(CultureInfo.InvariantCulture));
    return;
}

var trace = new Trace();
var store = JsonFilePreferenceStore.Open(dataDir, new Log(trace), saving: true, CountCall);
var events = Path.Combine(dataDir, "events.jsonl");
if (mode is "outcome" or "fail")
{
    using var host = new GameHost(new HostOptions { Trace = trace, Prefs = store, EventsFile = events, FirstScene = GameScenes.Main, ErrorOutput = TextWriter.Null });
    void RunUntil(Func<bool> condition)
    {
        while (!condition())
            host.Step(GameHost.FixedStep);
    }
    RunUntil(() => host.World.GameHandler is not null);
    host.Step(GameHost.FixedStep);
    var game = host.World.GameHandler!;
    game.MM_To_GP();
    RunUntil(() => game.MissionContinue);
    counting = true;
    game.MissionEnd(true, 0);
    RunUntil(() => game.Mc_Panel.ActiveSelf);
    host.Run(0.5f);
    counting = false;
    var notice = TargetFinder.Find(host.World, "SaveNotice", activeOnly: false, operations: false).ActiveInHierarchy;
    host.Dispose();
    Console.Out.WriteLine("calls " + calls.ToString(CultureInfo.InvariantCulture) + (notice ? " notice shown" : " notice hidden"));
    return;
}

var analytics = new TraceAnalyticsService(trace, events);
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
