namespace Dravo.Quendle;

/// <summary>
/// Sets a camera's vertical field of view after every frame so that a reference view fits the screen: by its width, by its
/// height, or by a blend of the two.
/// </summary>
public sealed class CameraFovManager : Behaviour
{
    public Camera? camera;

    /// <summary>The horizontal and the vertical field of view to fit, in degrees.</summary>
    public Vector2 referenceFovs = new(60f, 60f);
    public Mode mode;

    /// <summary>In <see cref="Mode.MatchWidthOrHeight"/>: 0 keeps the width, 1 the height.</summary>
    public float widthHeightRate;

    public enum Mode
    {
        MatchWidthOrHeight = 0,

        /// <summary>The whole reference view shows.</summary>
        FinInside = 1,

        /// <summary>The reference view fills the screen.</summary>
        FitOutside = 2,
    }

    protected override void OnLateFrame()
    {
        if (!camera.Exists())
        {
            return;
        }

        float a = MathF.Tan(referenceFovs.X / 2f * Maths.DegToRad), b = MathF.Tan(referenceFovs.Y / 2f * Maths.DegToRad);
        (float w, float h) = (Screen.Size.X, Screen.Size.Y);
        bool narrow = !(w / a > h / b);
        float rate = mode switch
        {
            Mode.FinInside => narrow ? 0f : 1f,
            Mode.FitOutside => narrow ? 1f : 0f,
            _ => widthHeightRate,
        };
        camera.FieldOfView = 2f * MathF.Atan(float.Lerp(a * h / w, b, rate)) * Maths.RadToDeg;
    }
}
