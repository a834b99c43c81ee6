namespace Dravo.Platformer.Character;

/// <summary>One hit. Hit effects scale it before it is taken.</summary>
public struct DamageData(float damage, Vector3 damagePosition)
{
    public float damage = damage;
    public float poiseMultiplayer = 1f;
    public float knockbackMultiplayer = 1f;
    public Vector3 damagePosition = damagePosition;
}
