/*
 * Runs rigid bodies through a headless host and compares where they end up with motion worked out
 * by hand. Each test builds its objects after the host exists, lets it run a second or a set
 * number of frames, then reads transforms and velocities. The expected numbers depend on fixed
 * steps of 0.02 seconds and on velocity being updated before position within a step, so changing
 * either breaks them.
 */
namespace Lullabun.Engine.Tests.Physics;

using Physics = Lullabun.Engine.Physics;

public class RigidbodyTests
{
    [Fact]
    public void VelocityMovesTheBodyOverASecondOfFixedSteps()
    {
        using var host = new HeadlessHost();
        var flyer = new GameObject("flyer").AddComponent<Rigidbody>();
        flyer.useGravity = false;
        flyer.velocity = new Vector3(0f, 10f, -5f);
        var faller = new GameObject("faller").AddComponent<Rigidbody>();
        // A kinematic body keeps its place even with a velocity set, and an inactive object is not
        // simulated, so neither one may leave the origin.
        var parked = new GameObject("parked").AddComponent<Rigidbody>();
        parked.isKinematic = true;
        parked.velocity = Vector3.One;
        var hidden = new GameObject("hidden").AddComponent<Rigidbody>();
        hidden.gameObject.SetActive(false);

        host.Run(1.0);

        Assert.Equal(1f, Time.fixedTime, 4);
        AssertClose(new Vector3(0f, 10f, -5f), flyer.transform.position);
        // Each of the 50 steps adds gravity to the velocity, then moves by it.
        var fallen = Physics.gravity.Y * Time.fixedDeltaTime * Time.fixedDeltaTime * (50 * 51 / 2f);
        AssertClose(new Vector3(0f, fallen, 0f), faller.transform.position);
        AssertClose(Physics.gravity, faller.velocity);
        Assert.Equal(Vector3.Zero, parked.transform.position);
        Assert.Equal(Vector3.Zero, hidden.transform.position);
    }

    [Fact]
    public void VelocitySetInFixedUpdateMovesTheBodyOnThatStep()
    {
        using var host = new HeadlessHost();
        var steerer = new GameObject("balloon").AddComponent<Steerer>();
        var body = steerer.gameObject.AddComponent<Rigidbody>();
        body.useGravity = false;

        // The first frame starts the behaviour; the second holds the first fixed step.
        host.Step(2);

        // One step at 10 units a second covers 0.2. A velocity picked up one step late would leave
        // the body at zero.
        Assert.Equal(1, steerer.steps);
        AssertClose(new Vector3(0f, 0.2f, 0f), body.transform.position);
    }

    [Fact]
    public void DragAngularVelocityAndForcesShapeTheMotion()
    {
        using var host = new HeadlessHost();
        var spinner = new GameObject("spinner").AddComponent<Rigidbody>();
        spinner.useGravity = false;
        spinner.angularDrag = 0f;
        spinner.angularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        var slowed = new GameObject("slowed").AddComponent<Rigidbody>();
        slowed.useGravity = false;
        slowed.drag = 1f;
        slowed.velocity = Vector3.UnitX;
        var pushed = new GameObject("pushed").AddComponent<Rigidbody>();
        pushed.useGravity = false;
        pushed.mass = 2f;
        pushed.AddForce(new Vector3(0f, 0f, 4f), ForceMode.Impulse);

        host.Run(1.0);

        // A quarter turn about Y brings forward onto the X axis.
        AssertClose(Vector3.UnitX, spinner.transform.forward);
        // Drag 1 over a 0.02 second step keeps 0.98 of the speed, so about 0.364 is left after 50
        // steps.
        AssertClose(new Vector3(MathF.Pow(0.98f, 50), 0f, 0f), slowed.velocity);
        // An impulse is divided by the mass once: 4 / 2 gives 2 units a second.
        AssertClose(new Vector3(0f, 0f, 2f), pushed.transform.position);
    }

    [Fact]
    public void A2DBodyFallsByItsGravityScaleAndTurns()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("star").AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.velocity = new Vector2(3f, -1f);
        // Degrees a second here, where the 3D body takes radians.
        body.angularVelocity = 90f;
        var faller = new GameObject("drop").AddComponent<Rigidbody2D>();
        faller.gravityScale = 2f;

        host.Run(1.0);

        AssertClose(new Vector3(3f, -1f, 0f), body.transform.position);
        Assert.Equal(90f, body.transform.eulerAngles.Z, 2);
        Assert.Equal(Physics2D.gravity.Y * 2f, faller.velocity.Y, 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private sealed class Steerer : Behaviour
    {
        public int steps;

        protected override void FixedUpdate()
        {
            steps++;
            // The body is looked up at each step because it is added to the object after this
            // behaviour.
            GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 10f, 0f);
        }
    }
}
