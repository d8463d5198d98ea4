using Platform.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Loads scenes by index. A load takes effect at the end of the frame that asked for it: every object that
/// does not persist is destroyed with its sequences, then the new scene's objects are built and enabled.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How long an asynchronous load takes to reach completion, in unscaled seconds.</summary>
    public const float AsyncLoadSeconds = 0.6f;

    private readonly World _world;
    private readonly SceneList _scenes;
    private readonly Trace _trace;
    private int? _pending;
    private AsyncSceneLoad? _async;

    internal SceneManager(World world, SceneList scenes, Trace trace)
    {
        _world = world;
        _scenes = scenes;
        _trace = trace;
    }

    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>How many scenes have been built so far: a frame that changes it ends on a scene not yet started.</summary>
    public int LoadsCompleted { get; private set; }

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(int index)
    {
        Check(index);
        _trace.Write("scene", $"load {index}");
        _pending = index;
    }

    /// <summary>Starts loading a scene in the background; it replaces the current scene once loaded.</summary>
    public AsyncSceneLoad LoadSceneAsync(int index)
    {
        Check(index);
        _trace.Write("scene", $"load {index}");
        _async = new AsyncSceneLoad(index);
        return _async;
    }

    /// <summary>
    /// Runs a build of scene content, the replacing of one scene by the next or the late build of a root
    /// (<see cref="World.Complete"/>), and returns once it is done. A window runs it on a worker and keeps
    /// showing frames meanwhile, nothing else touching the world; unset, it runs in place.
    /// </summary>
    public Action<Action>? ReplaceRunner { get; set; }

    /// <summary>Builds a scene now, in place of the current one: used at launch, before the first frame.</summary>
    public void LoadNow(int index)
    {
        RunBuild(() => Replace(index));
        _trace.Write("scene", $"loaded {index}");
    }

    internal void RunBuild(Action build)
    {
        if (ReplaceRunner is { } run)
            run(build);
        else
            build();
    }

    private void Replace(int index)
    {
        _world.DestroyScene();
        ActiveSceneIndex = index;
        LoadsCompleted++;
        _world.BuildScene(() => _scenes.Build(index, _world));
    }

    internal void EndOfFrame(float unscaledSeconds)
    {
        if (_async is { } load)
        {
            load.Progress = Math.Min(1f, load.Progress + unscaledSeconds / AsyncLoadSeconds);
            if (load.Progress >= 1f)
            {
                _async = null;
                load.IsDone = true;
                _pending ??= load.Index;
            }
        }
        if (_pending is { } index)
        {
            _pending = null;
            LoadNow(index);
        }
    }

    private void Check(int index)
    {
        if (index < 0 || index >= _scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"there is no scene {index}; the build has {_scenes.Count}");
    }
}
