using Platform.Core;

namespace Platform.Physics.Characters;

/// <summary>Health of a character: damage, healing, death and revival. Health is 0 to <see cref="maxHealth"/>.</summary>
public sealed class CharacterHealth : Component
{
    /// <summary>Health now.</summary>
    public float health = 100f;

    /// <summary>Most health it can have.</summary>
    public float maxHealth = 100f;

    /// <summary>Set when health reached 0; cleared by <see cref="Revive"/>.</summary>
    public bool dead;

    /// <summary>Takes damage; at 0 the character dies.</summary>
    public void Damage(float amount)
    {
        if (dead || amount <= 0f) return;
        health = MathF.Max(0f, health - amount);
        if (health > 0f) return;
        dead = true;
        if (GetComponent<Walker>() is { } walker) walker.isDead = true;
    }

    /// <summary>Adds health up to the maximum. Does not bring the dead back (see <see cref="Revive"/>).</summary>
    public void AddHealth(float amount)
    {
        if (amount <= 0f) return;
        health = MathF.Min(maxHealth, health + amount);
    }

    /// <summary>Back to life with full health.</summary>
    public void Revive()
    {
        dead = false;
        health = maxHealth;
        if (GetComponent<Walker>() is { } walker) walker.isDead = false;
    }
}
