namespace TableExport;

/// <summary>A readable source that cannot be exported; the message names the file and the row.</summary>
public sealed class SourceError(string message) : Exception(message);
