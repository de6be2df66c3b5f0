namespace Engine.Physics;

/// <summary>
/// Sorts pairs by key in place. The library sort boxes a custom comparer on every call, and the step sorts
/// every frame, so this is a plain quicksort (median of three) that finishes small runs by insertion.
/// </summary>
internal static class PairSort
{
    private const int SmallRun = 16;

    public static void Sort(ContactPair[] items, int count) => Sort(items, 0, count - 1);

    private static void Sort(ContactPair[] a, int lo, int hi)
    {
        while (hi - lo > SmallRun)
        {
            var p = Partition(a, lo, hi);
            // Recurse into the smaller side, loop on the larger: the stack stays shallow.
            if (p - lo < hi - p)
            {
                Sort(a, lo, p - 1);
                lo = p + 1;
            }
            else
            {
                Sort(a, p + 1, hi);
                hi = p - 1;
            }
        }
        Insertion(a, lo, hi);
    }

    private static int Partition(ContactPair[] a, int lo, int hi)
    {
        var mid = lo + (hi - lo) / 2;
        if (a[mid].key < a[lo].key) Swap(a, mid, lo);
        if (a[hi].key < a[lo].key) Swap(a, hi, lo);
        if (a[hi].key < a[mid].key) Swap(a, hi, mid);
        Swap(a, mid, hi - 1);
        var pivot = a[hi - 1].key;
        var i = lo;
        var j = hi - 1;
        while (true)
        {
            while (a[++i].key < pivot) { }
            while (a[--j].key > pivot) { }
            if (i >= j) break;
            Swap(a, i, j);
        }
        Swap(a, i, hi - 1);
        return i;
    }

    private static void Insertion(ContactPair[] a, int lo, int hi)
    {
        for (var i = lo + 1; i <= hi; i++)
        {
            var item = a[i];
            var j = i - 1;
            while (j >= lo && a[j].key > item.key)
            {
                a[j + 1] = a[j];
                j--;
            }
            a[j + 1] = item;
        }
    }

    private static void Swap(ContactPair[] a, int i, int j) => (a[i], a[j]) = (a[j], a[i]);
}
