using Dravo.Core;

namespace Dravo.Platformer;

/// <summary>A timed shake of the side-view camera, started by any input but 1 and stopped by input 1.</summary>
public sealed class Camera2DShake : ComponentDefinition<Camera2DShake.Data>
{
    public static class In
    {
        public const int Start = 0;
        public const int Stop = 1;
    }

    [Serializable]
    public sealed class Data : BaseComponent, Side2DCamera.Modifier
    {
        /// <summary>Oscillations a second.</summary>
        public float frequency = 8f;

        public Vector3 amplitude = Vector3.UnitX;

        /// <summary>Degrees about each axis.</summary>
        public Vector3 rotationalAmplitude;

        /// <summary>The envelope, over the shake's time scaled to 0 to 1; by default it fades out.</summary>
        public Curve amplitudeOverTime = new([new Keyframe(0f, 1f, 0f, -1f), new Keyframe(1f, 0f, -1f, 0f)]);

        /// <summary>Seconds.</summary>
        public float time;

        private LevelPlayer _player = null!;
        private float _startTime;

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            amplitudeOverTime.EnsureInit();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (ACameraController.FindOrCreateForLevel<Side2DCamera>(_player) is { } camera)
            {
                if (index == In.Stop)
                {
                    camera.Modifiers.Remove(this);
                }
                else
                {
                    camera.Modifiers.Add(this);
                    _startTime = Clock.Time;
                }
            }

            return null;
        }

        /// <summary>A shake with no time, or whose time is up, removes itself and moves nothing.</summary>
        public void UpdatePosition(ref Side2DCamera.UpdateArgs args, ref Side2DCamera.UpdateData data)
        {
            float t = Clock.Time - _startTime;
            if (time <= 0f || t > time)
            {
                ACameraController.FindOrCreateForLevel<Side2DCamera>(_player)?.Modifiers.Remove(this);
                return;
            }

            float k = amplitudeOverTime.Evaluate(t / time) * MathF.Sin(2f * MathF.PI * frequency * t);
            data.effectOffset += amplitude * k;
            data.effectEulerRotation += rotationalAmplitude * k;
        }
    }
}
