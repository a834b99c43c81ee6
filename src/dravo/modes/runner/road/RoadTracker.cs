using System.Collections;

namespace Dravo.Runner;

/// <summary>
/// A cursor on a built road. It holds the path of the piece it is on, walks it by length or by fraction, and crosses into
/// the next or the previous piece. Copies share one path object, so only one copy at a time should be walked.
/// </summary>
public struct RoadTracker : IEnumerator<Pose>
{
    /// <summary>Where a backward walk enters the previous piece: on its last segment, just short of the end.</summary>
    private const float BackwardEntryProgress = 0.99f;

    public RoadGeneratorComponent.Data? roadGenerator;

    private int _currentItem;
    private BezierPath3D? _bezierPath;
    private BezierPath3D.SegmentEnumerator _enumerator;

    /// <summary>A tracker at the start of the road's first piece, if it has one.</summary>
    public RoadTracker(RoadGeneratorComponent.Data roadGenerator)
    {
        this.roadGenerator = roadGenerator;
        _currentItem = -1;
        _bezierPath = new BezierPath3D { closed = false };
        _bezierPath.Points.SetCount(2);
        _enumerator = default;
        SwitchToNextItem();
    }

    public RoadTracker(RoadGeneratorComponent.Data roadGenerator, int pieceIndex, float piecePercentage)
        : this(roadGenerator) => SetLocation(pieceIndex, piecePercentage);

    public readonly bool IsValid => roadGenerator is not null;

    public readonly int CurrentItemIndex => _currentItem;

    /// <summary>The place on the road, facing along it, with the road's normal as up.</summary>
    public readonly Pose Current =>
        new(_enumerator.CurrentPoint, Rotations.Look(_enumerator.CurrentDirection, _enumerator.CurrentNormal));

    public readonly Vector3 CurrentPosition => _enumerator.CurrentPoint;

    public readonly Vector3 CurrentDerivative => _enumerator.CurrentDerivative;

    public readonly Vector3 CurrentSecondDerivative => _enumerator.CurrentSecondDerivative;

    /// <summary>How far along the current piece, from 0 to 1 by the curve's parameter.</summary>
    public readonly float CurrentPercentage => CurrentPlace / (_enumerator.PointCount - 1);

    /// <summary>
    /// Roughly how far along the whole road, from 0 toward 1. A piece's share is divided by its point count, not by its
    /// segment count, so the figure never quite reaches 1.
    /// </summary>
    public readonly float AproximateProgress =>
        ((CurrentPlace / _enumerator.PointCount) + _currentItem) / roadGenerator!.items.Length;

    readonly object IEnumerator.Current => Current;

    private readonly float CurrentPlace => _enumerator.Current.progress + _enumerator.Current.index;

    /// <summary>Expresses a pose, its position first scaled, in the frame of a parent pose.</summary>
    public static Pose TransformPose(Pose pose, Pose parentPose, Vector3 parentScl)
    {
        Quaternion inverse = parentPose.Rotation.Inverted;
        return new Pose(inverse * ((pose.Position * parentScl) - parentPose.Position), inverse * pose.Rotation);
    }

    /// <summary>
    /// Points the tracker at a place on a road. It keeps its path object, and its piece when the road is the same.
    /// </summary>
    public void Update(RoadGeneratorComponent.Data roadGenerator, int pieceIndex, float piecePercentage)
    {
        if (_bezierPath is null)
        {
            this = new RoadTracker(roadGenerator);
        }
        else if (roadGenerator != this.roadGenerator)
        {
            this.roadGenerator = roadGenerator;
            _currentItem = -1;
        }

        SetLocation(pieceIndex, piecePercentage);
    }

    /// <summary>
    /// Puts the cursor at a fraction of a piece. The first move after this only starts the cursor; it does not advance.
    /// </summary>
    public void SetLocation(int pieceIndex, float piecePercentage)
    {
        JumpToItem(pieceIndex);
        float place = (_bezierPath!.Points.Count - 1) * piecePercentage;

        // At the very end the place is the end of the last segment: there is no segment after it to stand at the start of.
        int segment = Math.Min((int)MathF.Floor(place), _bezierPath.Points.Count - 2);
        _enumerator = _bezierPath.GetEnumerator(0f, segment, place - segment);
    }

    /// <summary>Loads the road through a piece and stands at its start, ready to advance at once.</summary>
    public void JumpToItem(int index)
    {
        if (index == _currentItem)
        {
            return;
        }

        _currentItem = index;
        RoadGeneratorComponent.Data road = roadGenerator!;
        Transform piece = road.items[index].instance!;
        if (piece.SceneObject.Get<RoadGeneratorComponent.IRoadPiece>() is { } roadPiece)
        {
            roadPiece.UpdateBezier(_bezierPath!, 0, 1);
        }
        else
        {
            UpdatePlainBezier(road, index, piece);
        }

        _enumerator = _bezierPath!.GetEnumerator(0f);
        _enumerator.MoveForward(0f);
    }

    public bool SwitchToNextItem()
    {
        if (_currentItem + 1 == roadGenerator!.items.Length)
        {
            return false;
        }

        JumpToItem(_currentItem + 1);
        return true;
    }

    public bool SwitchToPreviousItem()
    {
        if (_currentItem == 0)
        {
            return false;
        }

        JumpToItem(_currentItem - 1);
        return true;
    }

    /// <summary>
    /// Moves on by a length as paths measure it. False when the road ended first; the cursor then stays at its end.
    /// </summary>
    public bool MoveForward(float amount)
    {
        while (!_enumerator.MoveForward(amount))
        {
            amount = _enumerator.Leftover;
            if (!SwitchToNextItem())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Moves on by a number of segments: 1 is a whole one.</summary>
    public bool MoveForwardByPercent(float amount)
    {
        while (!_enumerator.MoveForwardByPercent(amount))
        {
            amount = _enumerator.Leftover;
            if (!SwitchToNextItem())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Moves on by a true distance, short enough for the curve's speed to hold over it.</summary>
    public bool MoveForwardSmallAmount(float amount)
    {
        while (!_enumerator.MoveBezierBySmallAmount(amount))
        {
            amount = _enumerator.Leftover;
            if (!SwitchToNextItem())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Moves back by a true distance. False at the start of the road. Crossing into the previous piece resumes just short of
    /// its end.
    /// </summary>
    public bool MoveBackwardSmallAmount(float amount)
    {
        float movement = -amount;
        while (!_enumerator.MoveBezierBySmallAmount(movement))
        {
            if (_currentItem == 0)
            {
                return false;
            }

            float leftover = _enumerator.Leftover;
            JumpToItem(_currentItem - 1);
            _enumerator.SetCurrentProgress(_bezierPath!.Points.Count - 2, BackwardEntryProgress);
            movement = -leftover;
        }

        return true;
    }

    /// <summary>Steps by a length of 1.</summary>
    public bool MoveNext() => MoveForward(1f);

    public readonly void Reset()
    {
    }

    public readonly void Dispose() => _enumerator.Dispose();

    /// <summary>A piece without a road of its own: one segment from its template's entry to its exit, where it stands.</summary>
    private readonly void UpdatePlainBezier(RoadGeneratorComponent.Data road, int index, Transform piece)
    {
        RoadGeneratorComponent.ComponentRef template = road.prefabReferences[road.items[index].id];
        Vector3 scale = template.res!.Transform.LocalScale;
        var placed = new Pose(piece.Position, piece.Rotation);
        Pose start = template.StartPose with { Position = template.StartPose.Position * scale };
        Pose end = template.EndPose with { Position = template.EndPose.Position * scale };
        RoadGeneratorComponent.UpdateBezier(_bezierPath!, start.TransformedBy(placed), end.TransformedBy(placed),
            road.defaultCubicness);
    }
}
