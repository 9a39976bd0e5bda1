namespace Lullabun.Engine;

/// <summary>Multiplies the current transform (pushes it first when <c>push</c>), or pops the last saved one.</summary>
public sealed record TransformCommand(Matrix3x2 matrix, bool push, bool pop) : VectorCommand;
