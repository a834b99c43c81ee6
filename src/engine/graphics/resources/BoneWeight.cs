namespace Dravo.Engine;

/// <summary>The bones that move one vertex, strongest first, and the share of each.</summary>
[Serializable]
public record struct BoneWeight(
    int Bone0, float Weight0,
    int Bone1 = 0, float Weight1 = 0,
    int Bone2 = 0, float Weight2 = 0,
    int Bone3 = 0, float Weight3 = 0);
