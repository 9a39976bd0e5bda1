/*
 * Checks that a first scene can be prepared on a second thread and collected by the caller. Begin
 * takes either a ready runtime and a scene name, or a factory that makes both on the preparing
 * thread, plus work to run before the scene is built; Finish hands back the finished start or
 * throws what went wrong. The tests learn where things ran by comparing managed thread ids, with
 * Marker carrying the id of its Awake out through a static field.
 */
using Lullabun.Engine;
using Lullabun.Engine.Testing;
using Lullabun.Desktop.Tests.Support;
using Lullabun.Engine.Desktop;

namespace Lullabun.Desktop.Tests.Hosting;

/// <summary>The first scene is built and woken on a thread of its own while the window opens: the main thread gets it
/// back active, with the work handed in done first, and what went wrong there is thrown on the main thread.</summary>
[Collection(HeadlessEngineCollection.Name)]
public sealed class FirstScenePreparationTests
{
    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static because the component is made inside the scene's build callback; read it only
        /// after Finish, as until then it may hold the value of an earlier test.
        /// </summary>
        public static int awakeThread;
        protected override void Awake() => awakeThread = Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void TheSceneComesBackBuiltAndAwakeAfterTheHandedInWork()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        host.Register("Prepared", () =>
        {
            order.Add("build");
            new GameObject("Marker").AddComponent<Marker>();
        });

        var start = FirstScenePreparation.Begin(host.runtime, "Prepared", () => order.Add("first")).Finish();

        Assert.True(start.isDone);
        Assert.False(start.failed);
        Assert.Equal(["first", "build"], order);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Marker.awakeThread);
        Assert.NotNull(GameObject.Find("Marker"));
        // Nothing of game time went by while the window opened.
        Assert.Equal(0.0, Time.timeAsDouble);
    }

    [Fact]
    public void TheEngineIsMadeOnThePreparingThreadAndHandedToTheWorkThenToTheHost()
    {
        // Declared out here because the factory assigns it on the other thread, while the finally
        // block on this one disposes it.
        HeadlessHost? host = null;
        var madeOn = 0;
        EngineRuntime? seenByWork = null;
        try
        {
            var preparation = FirstScenePreparation.Begin(() =>
            {
                madeOn = Environment.CurrentManagedThreadId;
                host = new HeadlessHost();
                host.Register("Made", () => new GameObject("Marker").AddComponent<Marker>());
                return (host.runtime, "Made");
            }, runtime => seenByWork = runtime);

            var start = preparation.Finish();

            Assert.True(start.isDone);
            Assert.NotEqual(Environment.CurrentManagedThreadId, madeOn);
            Assert.Same(host!.runtime, seenByWork);
            Assert.Same(host.runtime, preparation.runtime);
            Assert.Equal(madeOn, Marker.awakeThread);
        }
        finally
        {
            host?.Dispose();
        }
    }

    [Fact]
    public void WhatFailsOnThePreparingThreadIsThrownWhereTheHostWaits()
    {
        using var host = new HeadlessHost();
        var preparation = FirstScenePreparation.Begin(host.runtime, "Anything", () => throw new InvalidOperationException("no devices"));

        // Assert.Throws wants the exact type, so an AggregateException wrapped round the failure
        // would not pass.
        var thrown = Assert.Throws<InvalidOperationException>(() => preparation.Finish());
        Assert.Equal("no devices", thrown.Message);
    }
}
