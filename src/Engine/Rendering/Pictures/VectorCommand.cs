namespace Lullabun.Engine;

/// <summary>One step of a vector drawing.</summary>
public abstract record VectorCommand;
