namespace Game.UI;

/// <summary>Curves all meshes away with their depth beyond a pivot, through the global values of <see cref="Bend"/>.</summary>
public sealed class BendController : Component
{
    public const float BendSizeScale = 0.001f;

    /// <summary>How strongly the scene curves to the right and upwards, in thousandths.</summary>
    public Vector2 bendSize;

    /// <summary>The depths beyond the pivot at which the two curves begin.</summary>
    public Vector2 bendBias;

    public Node? pivotPoint;

    private Vector2 lastBendSize;
    private Vector2 lastBendBias;
    private Vector3 lastPivotPosition;

    private Vector3 PivotPosition => pivotPoint?.LocalToWorld.Translation ?? Vector3.Zero;

    public void EnableBend()
    {
        (lastPivotPosition, lastBendSize, lastBendBias) = (PivotPosition, bendSize, bendBias);
        Publish(Bend.PivotPosition, lastPivotPosition);
        Publish(Bend.Size, bendSize * BendSizeScale);
        Publish(Bend.Bias, bendBias);
    }

    public void DisableBend()
    {
        Publish(Bend.PivotPosition, Vector3.Zero);
        Publish(Bend.Size, Vector2.Zero);
        Publish(Bend.Bias, Vector2.Zero);
    }

    /// <summary>Publishes the values that have changed since they were last published.</summary>
    public void UpdateShader()
    {
        if (Stage.Change(ref lastPivotPosition, PivotPosition))
        {
            Publish(Bend.PivotPosition, lastPivotPosition);
        }

        if (Stage.Change(ref lastBendSize, bendSize))
        {
            Publish(Bend.Size, bendSize * BendSizeScale);
        }

        if (Stage.Change(ref lastBendBias, bendBias))
        {
            Publish(Bend.Bias, Vector2.Max(bendBias, Vector2.Zero));
        }
    }

    /// <summary>A point bent by <see cref="bendSize"/> as it stands, without <see cref="BendSizeScale"/>.</summary>
    public Vector3 TransformPoint(Vector3 point) => Bend.Apply(point, PivotPosition, bendSize, bendBias);

    private static void Publish(string name, Vector2 value) => Publish(name, new Vector3(value, 0));

    private static void Publish(string name, Vector3 value) => ShaderGlobals.SetVector(name, new Vector4(value, 0));
}
