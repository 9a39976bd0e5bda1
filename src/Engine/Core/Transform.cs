/*
 * Stores only local position, rotation and scale, and derives world values from them on demand.
 * Local setters mark this transform and those below it dirty; reading localToWorldMatrix rebuilds
 * the matrix, climbing through the parents as far as needed. World setters convert to local values
 * and go through the local setters, so the marking happens there too. World rotation and
 * lossyScale skip the matrix and combine the parents' values directly.
 */
namespace Lullabun.Engine;

/// <summary>Position, rotation and scale of an object, relative to its parent.</summary>
public partial class Transform : Component
{
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    /// <summary>
    /// While this is true, every transform below is dirty too: rebuilding a child first rebuilds
    /// its parents. MarkDirty relies on that.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Set whenever this transform or one above it moves; renderers and layout clear it.</summary>
    public bool hasChanged { get; set; } = true;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        // Normalized so that rounding errors don't build up over many small turns.
        set { localRotationValue = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRotationValue);
        set => localRotation = Rotation.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty) RecomputeWorld();
            return worldMatrix;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, gives identity, so points pass
    /// through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // With an unturned, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores a local (2,
        // 0, 0).
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // The right-hand quaternion applies first: the local turn, then the parent's. The setter
        // cancels the parent's turn with its inverse on the left.
        get => parentTransform is null ? localRotationValue : Quaternion.Normalize(parentTransform.rotation * localRotationValue);
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 lossyScale => parentTransform is null ? localScaleValue : parentTransform.lossyScale * localScaleValue;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    /// <summary>
    /// Uses rotation alone, so the length is kept; TransformVector applies scale as well, but no
    /// translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        // Written straight to the field, because the localRotation setter below marks both changes
        // dirty at once.
        localPositionValue = newLocalPosition;
        localRotation = newLocalRotation;
    }

    /// <summary>
    /// Self turns the translation but does not scale it, so (0, 0, 1) moves one world unit along
    /// forward even on a scaled object.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.World ? translation : TransformDirection(translation);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = Rotation.Euler(eulers);
        // The order picks the axes: delta on the right turns about the object's own, delta on the
        // left about the world's.
        if (relativeTo == Space.Self) localRotation = localRotationValue * delta;
        else rotation = delta * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Rotation.AngleAxis(degrees, axis);
        // Turns the offset from the point: from (3, 0, 0), 180 degrees about Y around (1, 0, 0)
        // changes the offset (2, 0, 0) to (-2, 0, 0) and ends at (-1, 0, 0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    /// <summary>Turns the transform so that its forward axis points at <paramref name="worldPosition"/>.</summary>
    public void LookAt(Vector3 worldPosition, Vector3? worldUp = null)
    {
        var direction = worldPosition - position;
        // Closer than a millionth of a unit there is no usable direction, so the rotation stays.
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Rotation.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.position, worldUp);

    private void MarkDirty()
    {
        hasChanged = true;
        // Everything below is already dirty, so repeated moves between two reads don't walk the
        // subtree again.
        if (worldDirty) return;
        worldDirty = true;
        for (var i = 0; i < childList.Count; i++) childList[i].MarkDirty();
    }

    private void ForceDirty()
    {
        // Clears the flag so that MarkDirty can't stop early. A new transform starts dirty, and in
        // CopyFrom it adopts children that may be clean.
        worldDirty = false;
        MarkDirty();
    }

    private void RecomputeWorld()
    {
        // The left-hand matrix applies first: scale, rotation, translation, then the parent's
        // matrix.
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue)
                    * Matrix4x4.CreateTranslation(localPositionValue);
        worldMatrix = parentTransform is null ? local : local * parentTransform.localToWorldMatrix;
        worldDirty = false;
    }

    /// <summary>Takes over another transform's values and place, when an object swaps its transform kind.</summary>
    internal virtual void CopyFrom(Transform other)
    {
        localPositionValue = other.localPositionValue;
        localRotationValue = other.localRotationValue;
        localScaleValue = other.localScaleValue;
        parentTransform = other.parentTransform;
        // Takes the old transform's slot, which keeps the sibling order. A root needs no swap, as
        // scenes list GameObjects.
        if (parentTransform is not null) parentTransform.childList[parentTransform.childList.IndexOf(other)] = this;
        childList.AddRange(other.childList);
        foreach (var child in childList) child.parentTransform = this;
        other.childList.Clear();
        ForceDirty();
    }
}

/// <summary>Whether a move or turn is in the object's own axes or the world's.</summary>
public enum Space
{
    World,
    Self,
}
