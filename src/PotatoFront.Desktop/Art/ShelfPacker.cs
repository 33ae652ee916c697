/*
 * Fills a square page from left to right along a shelf, and opens the next shelf below the tallest
 * item of the current one. Space is never given back.
 */
namespace PotatoFront.Desktop.Art;

/// <summary>Packs rectangles into a square page row by row; good enough for sprites painted once.</summary>
internal sealed class ShelfPacker
{
    private readonly int size;
    private int shelfY;
    private int shelfHeight;
    private int cursorX;

    public ShelfPacker(int size) => this.size = size;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > size || height > size)
        {
            return false;
        }

        // On a page of 100, a 50 by 20 item after a 60 by 10 one goes to (0, 10).
        if (cursorX + width > size)
        {
            shelfY += shelfHeight;
            shelfHeight = 0;
            cursorX = 0;
        }

        if (shelfY + height > size)
        {
            return false;
        }

        x = cursorX;
        y = shelfY;
        cursorX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
