namespace Platform.Focus;

/// <summary>
/// Controls as a reader meets them: row by row from the top, each row from the left. A control joins the
/// row of the first control above it whose height spans its centre.
/// </summary>
internal static class ReadingOrder
{
    public static List<FocusControl> Sort(List<FocusControl> controls)
    {
        var byTop = controls.OrderBy(c => FocusControls.Centre(c.Rect).Y).ToList();
        var sorted = new List<FocusControl>(byTop.Count);
        var row = new List<FocusControl>();
        foreach (var control in byTop)
        {
            if (row.Count > 0 && FocusControls.Centre(control.Rect).Y > row[0].Rect.Bottom)
                EndRow(row, sorted);
            row.Add(control);
        }
        EndRow(row, sorted);
        return sorted;
    }

    private static void EndRow(List<FocusControl> row, List<FocusControl> into)
    {
        into.AddRange(row.OrderBy(c => c.Rect.X));
        row.Clear();
    }
}
