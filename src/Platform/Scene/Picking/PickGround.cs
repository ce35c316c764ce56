/*
 * Finds where a ray enters uneven ground by sampling, since the height can be any function. Enter
 * walks the ray in strides until a sample is buried, then halves that last stride to close in on
 * the surface.
 */
namespace Platform.Scene.Picking;

/// <summary>Ground of varying height over a rectangle of the object's x and z.</summary>
public sealed class PickGround(Rect extent, Func<Vector2, float> heightAt) : PickShape
{
    const float Stride = 0.5f;
    const float Reach = 1000;
    const int Refinements = 10;

    public Rect extent { get; } = extent;

    public float HeightAt(Vector2 point) => heightAt(point);

    protected internal override float? Enter(Vector3 origin, Vector3 direction)
    {
        if (IsBuried(origin))
            return null;
        for (float below = Stride; below < Reach; below += Stride)
        {
            if (!IsBuried(origin + direction * below))
                continue;
            float above = below - Stride;
            // Ten halvings narrow the 0.5 stride to about 0.0005, with above kept outside the
            // ground and below inside.
            for (int i = 0; i < Refinements; i++)
            {
                float middle = (above + below) / 2;
                (above, below) = IsBuried(origin + direction * middle) ? (above, middle) : (middle, below);
            }

            return below;
        }

        return null;
    }

    /// <summary>
    /// Points outside the extent are never buried, so a ray can also enter through the side.
    /// </summary>
    bool IsBuried(Vector3 point) => new Vector2(point.X, point.Z) is var flat && extent.Contains(flat) && point.Y < heightAt(flat);
}
