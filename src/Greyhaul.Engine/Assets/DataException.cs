namespace Greyhaul.Engine;

/// <summary>A mistake in a data file; the message names the file and the field or row.</summary>
public sealed class DataException(string file, string problem, Exception? cause = null) : Exception($"{file}: {problem}", cause);
