namespace Lullabun.Desktop.Tests.Support;

/// <summary>Tests that run the engine in this process share its one current runtime, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessEngineCollection
{
    public const string Name = "Headless engine";
}
