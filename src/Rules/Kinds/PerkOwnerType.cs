namespace Velquin.Rules;

/// <summary>Who gives an ability. <see cref="MAX"/> is their count.</summary>
public enum PerkOwnerType
{
    Miner,
    Building,
    Alien,
    Spaceship,
    SpaceshipSet,
    Avatar,
    MAX,
}
