namespace Lullabun.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Where particles are born and which way they set off, in the system's own space.</summary>
    public sealed class ShapeModule
    {
        public bool enabled { get; set; } = true;
        public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;
        public float radius { get; set; } = 1f;

        /// <summary>0 gives births on the surface or rim only, 1 throughout the volume.</summary>
        public float radiusThickness { get; set; } = 1f;

        /// <summary>The cone's spread at its rim, in degrees.</summary>
        public float angle { get; set; } = 25f;

        /// <summary>The part of the circle used, in degrees.</summary>
        public float arc { get; set; } = 360f;

        /// <summary>The size of the box shape.</summary>
        public Vector3 scale { get; set; } = Vector3.One;

        public Vector3 position { get; set; }

        /// <summary>Turns the shape, as Euler angles in degrees.</summary>
        public Vector3 rotation { get; set; }

        /// <summary>0 keeps the shape's directions, 1 sends particles off in random directions.</summary>
        public float randomDirectionAmount { get; set; }

        internal void Sample(ref ParticleRandom random, Quaternion turn, out Vector3 where, out Vector3 heading)
        {
            if (!enabled)
            {
                where = Vector3.Zero;
                heading = Vector3.UnitZ;
                return;
            }
            var thickness = Mathf.Clamp01(radiusThickness);
            switch (shapeType)
            {
                case ParticleSystemShapeType.Sphere:
                case ParticleSystemShapeType.Hemisphere:
                {
                    heading = random.OnUnitSphere();
                    if (shapeType == ParticleSystemShapeType.Hemisphere) heading.Z = MathF.Abs(heading.Z);
                    where = heading * radius * (1f - thickness * (1f - MathF.Cbrt(random.NextFloat())));
                    break;
                }
                case ParticleSystemShapeType.Circle:
                {
                    var phi = random.NextFloat() * arc * Mathf.Deg2Rad;
                    var ring = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                    where = ring * radius * (1f - thickness * (1f - MathF.Sqrt(random.NextFloat())));
                    heading = ring;
                    break;
                }
                case ParticleSystemShapeType.Box:
                {
                    where = new Vector3(random.NextFloat() - 0.5f, random.NextFloat() - 0.5f, random.NextFloat() - 0.5f) * scale;
                    heading = Vector3.UnitZ;
                    break;
                }
                default:
                {
                    var phi = random.NextFloat() * MathF.PI * 2f;
                    var fraction = 1f - thickness * (1f - MathF.Sqrt(random.NextFloat()));
                    var tilt = Mathf.Clamp(angle, 0f, 90f) * Mathf.Deg2Rad * fraction;
                    where = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f) * radius * fraction;
                    heading = new Vector3(MathF.Cos(phi) * MathF.Sin(tilt), MathF.Sin(phi) * MathF.Sin(tilt), MathF.Cos(tilt));
                    break;
                }
            }
            if (randomDirectionAmount > 0f)
            {
                var mixed = Vector3.Lerp(heading, random.OnUnitSphere(), Mathf.Clamp01(randomDirectionAmount));
                heading = mixed.LengthSquared() > 1e-8f ? Vector3.Normalize(mixed) : heading;
            }
            where = Vector3.Transform(where, turn) + position;
            heading = Vector3.Transform(heading, turn);
        }
    }
}
