namespace Dravo;

public sealed partial class LineRendererPlus
{
    /// <summary>
    /// Walks up the pieces from stitch to stitch while the mesh is built. On the first piece it stops only at the last.
    /// </summary>
    private struct StichProgress(float[] stitchPositions)
    {
        public int boneIndex;

        /// <summary>The distance from the start of the line.</summary>
        public float offset;

        private float _height;
        private float _prevLength;
        private int _nextStitch = stitchPositions.Length - 1;

        /// <summary>Moves toward an offset. True means that a stitch came first, so there is more to come.</summary>
        public bool MoveProgress(float target, LineRendererPlus line)
        {
            if (_nextStitch == stitchPositions.Length)
            {
                if (boneIndex == line.PieceCount - 1)
                {
                    StopAt(line[boneIndex]);
                    return false;
                }

                _prevLength += line[boneIndex++];
                _nextStitch = 0;
            }

            float stitchHeight = line[boneIndex] * stitchPositions[_nextStitch];
            if (target <= _prevLength + stitchHeight)
            {
                (offset, _height) = (target, target - _prevLength);
                return false;
            }

            StopAt(stitchHeight);
            _nextStitch++;
            return true;
        }

        /// <summary>Shares a vertex between its piece and the nearer neighbour, evenly at the seam.</summary>
        public readonly BoneWeight CurrentWeight(LineRendererPlus line)
        {
            float along = Along(line);
            return along < 0.5f
                ? new BoneWeight(PreviousBone, 0.5f - along, boneIndex, 0.5f + along)
                : new BoneWeight(boneIndex, 1.5f - along, NextBone(line), along - 0.5f);
        }

        /// <summary>Gives half of a vertex to its piece and shares the rest between both neighbours.</summary>
        public readonly BoneWeight CurrentWeightHQ(LineRendererPlus line)
        {
            float along = Along(line);
            return new BoneWeight(PreviousBone, 0.5f - along / 2f, boneIndex, 0.5f, NextBone(line), along / 2f);
        }

        private readonly int PreviousBone => Math.Max(boneIndex - 1, 0);

        private readonly int NextBone(LineRendererPlus line) => Math.Min(boneIndex + 1, line.PieceCount - 1);

        private readonly float Along(LineRendererPlus line) => line[boneIndex] > 0f ? _height / line[boneIndex] : 0f;

        private void StopAt(float height) => (offset, _height) = (_prevLength + height, height);
    }
}
