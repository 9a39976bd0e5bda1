namespace Lullabun.Engine;

/// <summary>A component told each frame the pointer that pressed it moves while held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
