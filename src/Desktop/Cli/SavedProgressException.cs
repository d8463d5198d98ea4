namespace Desktop.Cli;

/// <summary>The saved progress could not be opened: said in one line, without a stack trace.</summary>
public sealed class SavedProgressException(string message, Exception? inner) : Exception(message, inner);
