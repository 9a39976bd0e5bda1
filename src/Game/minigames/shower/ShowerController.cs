using Lullabun.Engine;
using Lullabun.Game.Core;

namespace Lullabun.Game.Minigames.Shower;

/// <summary>
/// A hand shower on a hanging hose on its own: touched, it runs water from its head; dragged sideways, the hose bends;
/// let go, it swings back and forth and comes to rest. No game round it: no states, hints, sounds or rewards, and it
/// answers every touch, whatever the input gate says.
/// </summary>
public sealed class ShowerController : Behaviour
{
    public Camera? cam;

    /// <summary>What the last press found under the finger; cleared on release.</summary>
    public Transform? shower;

    /// <summary>The head's own water effect.</summary>
    public ParticleSystem? water;

    /// <summary>The distance from the first segment to the head, measured at start.</summary>
    public float maxLength;

    public Vector3 previousPos, actualPos;

    public readonly HoseMechanics hose = new() { maxAngle = 10f };

    public List<Transform> cable
    {
        get => hose.cable;
        set => hose.cable = value;
    }

    /// <summary>The shower head at the end of the hose.</summary>
    public Transform? finalPart
    {
        get => hose.head;
        set => hose.head = value;
    }

    public float range => hose.range;
    public float actualAngle => hose.actualAngle;
    public float armonicAngle => hose.armonicAngle;
    public bool isFree => hose.isFree;

    public float friction
    {
        get => hose.friction;
        set => hose.friction = value;
    }

    public float maxAngle
    {
        get => hose.maxAngle;
        set => hose.maxAngle = value;
    }

    public float maxDisplacementInPixels => hose.maxDisplacementInPixels;

    protected override void Start()
    {
        cam = Camera.main;
        if (cable.Count > 0 && finalPart is not null) maxLength = Vector3.Distance(cable[0].position, finalPart.position);
        hose.maxDisplacementInPixels = Screen.width * 0.8f;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            var hits = HasShowerCollision();
            shower = hits > 0 ? HoseMechanics.Hit(0).transform : null;
            if (shower is not null)
            {
                hose.Grab();
                water?.Play();
            }
            previousPos = actualPos = Input.mousePosition;
        }
        if (Input.GetMouseButton(0) && shower is not null)
        {
            previousPos = actualPos;
            actualPos = Input.mousePosition;
            LogManager.Log("ONPRESS", LogManager.LogType.DEBUG);
            hose.Drag(actualPos.X - previousPos.X);
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (shower is not null)
            {
                hose.Release();
                water?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
            }
            shower = null;
            // Any release sets the hose free; one at rest settles again in the same frame.
            hose.isFree = true;
        }
        if (hose.isFree)
        {
            LogManager.Log("ISFREE", LogManager.LogType.DEBUG);
            hose.Swing(Time.deltaTime);
        }
    }

    /// <summary>Runs the grab test under the pointer; returns how many things it found.</summary>
    public int HasShowerCollision() => HoseMechanics.GrabTest(cam, Input.mousePosition);

    /// <summary>Lays the hose out for its current bend.</summary>
    public void UpdateShowerConstraints() => hose.Layout();
}
