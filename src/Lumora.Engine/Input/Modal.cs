namespace Lumora.Engine.Input;

/// <summary>While its node is shown, no key reaches what lies behind it, nor the pointer within its rectangle.</summary>
public sealed class Modal : Component, IPointerHandler;
