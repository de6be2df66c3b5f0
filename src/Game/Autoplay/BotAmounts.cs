using Code.Domain;

namespace Game.Autoplay;

/// <summary>
/// One amount per door resource kind: what the bag holds, or what a door still misses (0 for a kind it does
/// not ask for or whose silo is full). A plain value, so the bot's spending rules read as arithmetic.
/// </summary>
public struct BotAmounts
{
    public int rocks;
    public int wood;
    public int darkOrbs;
    public int runes;
    public int metal;

    public BotAmounts(int rocks, int wood = 0, int darkOrbs = 0, int runes = 0, int metal = 0)
    {
        this.rocks = rocks;
        this.wood = wood;
        this.darkOrbs = darkOrbs;
        this.runes = runes;
        this.metal = metal;
    }

    public const int KindCount = 5;

    public int this[BotResource kind]
    {
        readonly get => kind switch
        {
            BotResource.Rocks => rocks,
            BotResource.Wood => wood,
            BotResource.DarkOrbs => darkOrbs,
            BotResource.Runes => runes,
            _ => metal,
        };
        set
        {
            switch (kind)
            {
                case BotResource.Rocks: rocks = value; break;
                case BotResource.Wood: wood = value; break;
                case BotResource.DarkOrbs: darkOrbs = value; break;
                case BotResource.Runes: runes = value; break;
                default: metal = value; break;
            }
        }
    }

    /// <summary>True when every kind is 0 (a door that misses nothing).</summary>
    public readonly bool IsEmpty => rocks <= 0 && wood <= 0 && darkOrbs <= 0 && runes <= 0 && metal <= 0;

    /// <summary>The door kinds the bag holds now (gold is not a door resource).</summary>
    public static BotAmounts Of(PlayerBag bag) =>
        new(bag.rocks.Amount, bag.Wood.Amount, bag.darkOrbs.Amount, bag.Runes.Amount, bag.metal.Amount);

    public override readonly string ToString() => $"rocks {rocks}, wood {wood}, dark orbs {darkOrbs}, runes {runes}, metal {metal}";
}
