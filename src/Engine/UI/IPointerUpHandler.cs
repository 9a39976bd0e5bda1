namespace Lullabun.Engine;

/// <summary>A component told when the pointer that pressed it is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
