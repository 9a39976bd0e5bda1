/*
 * Fills a scene with a grid of 300 objects, each giving the frame loop an Update and an endless
 * coroutine, with a phase set by Build and read from Start onwards to put them out of step.
 */
using System.Collections;
using Lullabun.Engine;

namespace Lullabun.Samples;

/// <summary>A scene of a few hundred busy behaviours and routines, for the frame-loop benchmark.</summary>
internal static class EngineSample
{
    public const string Name = "Sample.Engine";
    public const int Drifters = 300;

    public static void Build()
    {
        var root = new GameObject("Drifters");
        for (var i = 0; i < Drifters; i++)
        {
            var go = new GameObject("Drifter " + i);
            go.transform.SetParent(root.transform, false);
            // Rows of twenty: drifter 45 sits at x 5, y 2.
            go.transform.localPosition = new Vector3(i % 20, i / 20, 0f);
            var drifter = go.AddComponent<Drifter>();
            drifter.phase = i * 0.1f;
            // Blink looks the marker up with GetChild(0), so it has to be the first child.
            new GameObject("Marker").transform.SetParent(go.transform, false);
        }
    }

    /// <summary>Bobs up and down every frame and blinks its marker from a routine.</summary>
    private sealed class Drifter : Behaviour
    {
        public float phase;
        private WaitForSeconds? pause;
        private Vector3 home;

        protected override void Start()
        {
            home = transform.localPosition;
            // Pauses run from 0.25 to just under 0.75 seconds; a phase of 0.7 gives 0.45.
            pause = new WaitForSeconds(0.25f + phase % 0.5f);
            StartCoroutine(Blink());
        }

        protected override void Update()
        {
            // Offsetting from home rather than from the current position keeps errors from adding
            // up.
            transform.localPosition = home + new Vector3(0f, MathF.Sin(Time.time * 2f + phase) * 0.2f, 0f);
        }

        private IEnumerator Blink()
        {
            var marker = transform.GetChild(0).gameObject;
            while (true)
            {
                yield return pause;
                marker.SetActive(!marker.activeSelf);
                yield return null;
            }
        }
    }
}
