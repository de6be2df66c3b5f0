namespace Engine.Navigation;

/// <summary>
/// A few distance fields, one per crowd (agents heading for one cell). When a crowd's goal enters a new
/// cell its field is rebuilt in the background: the agents keep reading the field they have (aimed a cell
/// or two short, which matters little: near the goal they walk straight at it) while a second field
/// towards the new cell settles a budget of cells a frame; once it reaches every agent of the crowd, the
/// two swap. So a frame never pays for a whole build. A new crowd, or any crowd after the grid changed, gets
/// its field at once (settled as far as its agents need, no farther).
/// </summary>
internal sealed class FieldPool
{
    /// <summary>Distinct crowds served by fields at once; more crowds in one frame plan paths instead.</summary>
    public const int Capacity = 4;

    // A goal that moves at most this many cells between frames still belongs to the same crowd.
    private const int FollowCells = 4;

    private readonly NavGrid grid;
    private readonly Slot[] slots = new Slot[Capacity];
    private int frame;

    public FieldPool(NavGrid grid)
    {
        this.grid = grid;
        for (var i = 0; i < Capacity; i++) slots[i] = new Slot();
    }

    /// <summary>Fields aimed at a new cell since the grid was baked (each one a rebuild).</summary>
    public int builds { get; private set; }

    public void BeginFrame() => frame++;

    /// <summary>The field the crowd heading for <paramref name="targetCell"/> reads this frame; null when
    /// every field already serves another crowd this frame.</summary>
    public NavDistanceField? Get(int targetCell)
    {
        for (var i = 0; i < Capacity; i++)
        {
            var s = slots[i];
            if (s.wanted == targetCell && s.lastUsed >= frame - 1) return Use(s, targetCell);
        }
        for (var i = 0; i < Capacity; i++)
        {
            var s = slots[i];
            if (s.lastUsed == frame - 1 && s.wanted >= 0 && Near(s.wanted, targetCell)) return Use(s, targetCell);
        }
        var free = -1;
        for (var i = 0; i < Capacity; i++)
        {
            if (slots[i].lastUsed >= frame - 1 && slots[i].active is not null) continue;
            if (free < 0 || slots[i].lastUsed < slots[free].lastUsed) free = i;
        }
        if (free < 0) return null;
        var slot = slots[free];
        slot.building = false;
        Aim(slot.active ??= new NavDistanceField(grid), targetCell);
        return Use(slot, targetCell);
    }

    /// <summary>Notes how far from its field's target an agent of the crowd stands (in field units), so the
    /// background build knows how far it must reach before it can take over.</summary>
    public void Need(NavDistanceField field, int distance)
    {
        for (var i = 0; i < Capacity; i++)
        {
            var s = slots[i];
            if (!ReferenceEquals(s.active, field)) continue;
            if (s.needFrame != frame)
            {
                s.needFrame = frame;
                s.need = 0;
            }
            if (distance > s.need) s.need = distance;
            return;
        }
    }

    /// <summary>Spends up to <paramref name="cellBudget"/> cells on the background builds of this frame's crowds.</summary>
    public void Advance(int cellBudget)
    {
        for (var i = 0; i < Capacity && cellBudget > 0; i++)
        {
            var s = slots[i];
            if (s.lastUsed != frame || s.active is null) continue;
            if (!s.building)
            {
                if (s.active.target == s.wanted) continue;
                Aim(s.next ??= new NavDistanceField(grid), s.wanted);
                s.building = true;
            }
            var done = s.next!.SettleSome(ref cellBudget);
            // Walking distances to the new target are at most those to the old one plus the way between
            // the two targets: past that, every agent's cell is settled in the new field.
            var reach = s.need + Shift(s.active.target, s.next.target);
            if (!done && s.next.frontier <= reach) continue;
            (s.active, s.next) = (s.next, s.active);
            s.building = false;
        }
    }

    private NavDistanceField Use(Slot s, int targetCell)
    {
        s.wanted = targetCell;
        s.lastUsed = frame;
        // The grid changed under the field: the old distances would walk agents into new walls.
        if (s.active!.gridVersion != grid.version)
        {
            s.building = false;
            Aim(s.active, targetCell);
        }
        return s.active;
    }

    private void Aim(NavDistanceField field, int cell)
    {
        field.Reset(cell);
        builds++;
    }

    // An upper bound of the walking cost between two cells: diagonal steps then straight ones, plus slack
    // for the way round whatever stands between them.
    private int Shift(int a, int b)
    {
        var dx = Math.Abs(a % grid.width - b % grid.width);
        var dz = Math.Abs(a / grid.width - b / grid.width);
        return 2 * (NavGrid.DiagonalCost * Math.Min(dx, dz) + NavGrid.StraightCost * Math.Abs(dx - dz)) + NavGrid.DiagonalCost;
    }

    private bool Near(int a, int b) =>
        Math.Abs(a % grid.width - b % grid.width) <= FollowCells && Math.Abs(a / grid.width - b / grid.width) <= FollowCells;

    private sealed class Slot
    {
        public NavDistanceField? active;
        public NavDistanceField? next;
        public bool building;
        public int wanted = -1;
        public int lastUsed = -10;
        public int need;
        public int needFrame = -1;
    }
}
