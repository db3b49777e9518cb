namespace Castlespin.Game;

/// <summary>A stored document that cannot be read. The caller takes its load-failure path; nothing is saved over it.</summary>
public sealed class SaveDocumentException(string message, Exception? inner = null) : Exception(message, inner);
