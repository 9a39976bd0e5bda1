// The engine's facades (Time, Input, SceneLoader) read one current runtime, so tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
