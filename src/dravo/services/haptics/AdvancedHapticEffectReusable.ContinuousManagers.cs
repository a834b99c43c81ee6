namespace Dravo.HapticsSupport;

public sealed partial class AdvancedHapticEffectReusable
{
    /// <summary>
    /// Continuous haptics as the one preset repeated: one entry per preset with its end in real time, pulsed at most every
    /// 0.11 s of physics time.
    /// </summary>
    public sealed class ContinuousAndroidEffectManager
    {
        public const float delay = 0.11f;

        private static readonly List<HapticTypes> s_toDelete = [];

        /// <summary>When each preset's haptic ends, in real seconds since the start.</summary>
        public readonly Dictionary<HapticTypes, float> vibrates = [];

        private float _lastVibrationTime = float.NegativeInfinity;

        public bool IsPlaying
        {
            get
            {
                foreach (float end in vibrates.Values)
                {
                    if (end >= Clock.RealTime)
                    {
                        return true;
                    }
                }

                return false;
            }
        }

        /// <summary>A preset that plays already goes on for the duration longer.</summary>
        public void Play(float duration, HapticTypes preset) =>
            vibrates[preset] = vibrates.TryGetValue(preset, out float end) ? end + duration : Clock.RealTime + duration;

        public void Update()
        {
            float now = Clock.RealTime;
            foreach ((HapticTypes preset, float end) in vibrates)
            {
                if (end < now)
                {
                    s_toDelete.Add(preset);
                }
            }

            foreach (HapticTypes preset in s_toDelete)
            {
                vibrates.Remove(preset);
            }

            s_toDelete.Clear();
            if (vibrates.Count > 0 && Clock.FixedTime - _lastVibrationTime > delay)
            {
                foreach (HapticTypes preset in vibrates.Keys)
                {
                    OutsideServices.Haptics.PlayPreset(preset);
                    break;
                }

                _lastVibrationTime = Clock.FixedTime;
            }
        }

        public void Stop() => vibrates.Clear();
    }

    /// <summary>One continuous haptic of the package, counted by its uses; the last use to stop ends it.</summary>
    public struct ContinuousEffectManager
    {
        private int _parallelPlayCount;
        private float _vibrationEndTime;

        public readonly bool IsPlaying => _vibrationEndTime >= Clock.RealTime;

        public void Play(float intensity, float sharpness, float duration, HapticTypes fallbackOldiOS)
        {
            if (_parallelPlayCount > 0 && IsPlaying)
            {
                OutsideServices.Haptics.UpdateContinuous(intensity, sharpness);
            }
            else
            {
                OutsideServices.Haptics.PlayContinuous(intensity, sharpness, duration);
                _vibrationEndTime = Clock.RealTime + duration;
            }

            _parallelPlayCount++;
        }

        /// <summary>
        /// Releases one use. Without one it does nothing, since an effect may release a haptic that it never started.
        /// </summary>
        public void Stop()
        {
            if (_parallelPlayCount == 0)
            {
                return;
            }

            _parallelPlayCount--;
            if (_parallelPlayCount == 0 && IsPlaying)
            {
                OutsideServices.Haptics.StopContinuous();
                _vibrationEndTime = 0f;
            }
        }
    }
}
