namespace Platform.Scripting;

/// <summary>A step of a running script that could not be done or an expectation that did not hold.</summary>
internal sealed class ScriptFailure(string message) : Exception(message);
