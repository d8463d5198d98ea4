namespace Platform.Input;

/// <summary>The game's keys pressed since the last frame, in order; each frame sees those that came before it.</summary>
public sealed class KeyInput
{
    private readonly List<GameKey> _pending = [];
    private readonly List<GameKey> _thisFrame = [];

    public IReadOnlyList<GameKey> PressedThisFrame => _thisFrame;

    /// <summary>Told of each key as it is given.</summary>
    public event Action<GameKey>? Pressed;

    public void Press(GameKey key)
    {
        _pending.Add(key);
        Pressed?.Invoke(key);
    }

    internal void BeginFrame()
    {
        _thisFrame.Clear();
        _thisFrame.AddRange(_pending);
        _pending.Clear();
    }
}
