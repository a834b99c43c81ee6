namespace Dravo;

public sealed partial class DebugMenu
{
    /// <summary>
    /// The gesture that opens the menu: four presses in the top left corner, then one in the top right corner, within a time
    /// counted from the last press that broke the pattern.
    /// </summary>
    [Serializable]
    public struct DebugMenuOpenRitualChecker
    {
        private const int LeftPresses = 4;

        /// <summary>The side of either corner square, as a fraction of the screen's width.</summary>
        public float screenCornerPercent;

        /// <summary>Unscaled seconds.</summary>
        public float patternInputTime;

        private int _patternIndex;
        private float _patternInputStart;

        /// <summary>Whether a press of this frame completes the pattern. Call it once a frame.</summary>
        public bool Check()
        {
            if (!TryGetPress(out Vector2 press))
            {
                return false;
            }

            Vector2 screen = Screen.Size;
            float side = screenCornerPercent * screen.X;
            bool isTop = press.Y > screen.Y - side;
            if (_patternIndex < LeftPresses)
            {
                if (isTop && press.X < side)
                {
                    _patternIndex++;
                }
                else
                {
                    Reset();
                }

                return false;
            }

            if (isTop && press.X > screen.X - side && Clock.UnscaledTime - _patternInputStart < patternInputTime)
            {
                return true;
            }

            Reset();
            return false;
        }

        private static bool TryGetPress(out Vector2 position)
        {
            foreach (PointerChange change in Input.PointerChanges)
            {
                if (change is { Id: Input.PrimaryPointer, Phase: PointerPhase.Down })
                {
                    position = change.Position;
                    return true;
                }
            }

            position = default;
            return false;
        }

        private void Reset() => (_patternIndex, _patternInputStart) = (0, Clock.UnscaledTime);
    }
}
