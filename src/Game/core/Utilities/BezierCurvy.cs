namespace Tolvane;

/// <summary>The cubic curve that flying rewards follow; as a component, the handles of one between two nodes.</summary>
public sealed class BezierCurvy : Component
{
    public Vector3 handleIn;
    public Vector3 handleOut;
    public float handleInScale = 1;
    public Node? target;
    public Node? source;

    /// <summary>The point at <paramref name="t"/> from p0 to p3. Mind the order: the first control point leads.</summary>
    public static Vector3 Bezier(Vector3 h1, Vector3 p0, Vector3 p3, Vector3 h2, float t)
    {
        return new Vector3(Along(0), Along(1), Along(2));

        float Along(int axis)
        {
            var u = 1.0 - t;
            var ends = (Math.Pow(u, 3) * p0[axis]) + (Math.Pow(t, 3) * p3[axis]);
            var handles = 3 * u * t * ((u * h1[axis]) + ((double)t * h2[axis]));
            return (float)(ends + handles);
        }
    }
}
