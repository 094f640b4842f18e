/*
 * Refills the caller's list by insertion, ordered by rising SortOrder. Only root objects with a
 * RectTransform are examined, so a Canvas deeper in a tree is not collected.
 */
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Finds the active canvas roots, bottom first.</summary>
internal static class CanvasOrder
{
    public static void Collect(World world, List<Canvas> into)
    {
        into.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i].RectTransform is null ? null : roots[i].GetComponent<Canvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled)
            {
                Insert(into, canvas);
            }
        }
    }

    private static void Insert(List<Canvas> sorted, Canvas canvas)
    {
        // Stable: equal orders keep their root order.
        var index = sorted.Count;
        // The strict comparison keeps ties in place: adding order 0 to 0, 0, 5 stops at index 2.
        while (index > 0 && sorted[index - 1].SortOrder > canvas.SortOrder)
        {
            index--;
        }
        sorted.Insert(index, canvas);
    }
}
