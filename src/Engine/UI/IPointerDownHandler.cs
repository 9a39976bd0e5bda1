namespace Lullabun.Engine;

/// <summary>A component told when the pointer is pressed on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
