using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Sees the left button's presses and releases on macOS through the Objective-C runtime: the mouseDown: and
/// mouseUp: methods of the view raylib's window draws in are replaced by ones that note the event and then call
/// the methods they replaced.
/// </summary>
/// <remarks>raylib's window handle on macOS is the NSWindow; its content view is the window library's own view class.</remarks>
static unsafe class ContentViewHook
{
    const string Runtime = "/usr/lib/libobjc.A.dylib";

    /// <summary>A method that returns nothing and takes one object: self, the selector, then the event.</summary>
    static ReadOnlySpan<byte> EventMethodTypes => "v@:@\0"u8;

    static delegate* unmanaged<nint, nint, nint, void> replacedDown;
    static delegate* unmanaged<nint, nint, nint, void> replacedUp;
    static ButtonChanges? changes;

    /// <summary>Reports the left button's changes into the queue from now on; false when the runtime or the view is not as expected.</summary>
    public static bool Install(ButtonChanges into)
    {
        if (!NativeLibrary.TryLoad(Runtime, out var library) || !Functions.TryLoad(library, out var objc)) return false;
        nint window = (nint)Raylib.GetWindowHandle();
        nint contentView = objc.Selector("contentView");
        if (window == 0 || !objc.RespondsTo(objc.ClassOf(window), contentView)) return false;
        nint view = objc.Send(window, contentView);
        if (view == 0) return false;
        nint viewClass = objc.ClassOf(view);
        nint down = objc.Selector("mouseDown:"), up = objc.Selector("mouseUp:");
        if (!objc.RespondsTo(viewClass, down) || !objc.RespondsTo(viewClass, up)) return false;
        changes = into;
        // Asked for before replacing: a view class that only inherits the method still reaches its parent's.
        replacedDown = (delegate* unmanaged<nint, nint, nint, void>)objc.Implementation(viewClass, down);
        replacedUp = (delegate* unmanaged<nint, nint, nint, void>)objc.Implementation(viewClass, up);
        objc.Replace(viewClass, down, (nint)(delegate* unmanaged<nint, nint, nint, void>)&OnMouseDown);
        objc.Replace(viewClass, up, (nint)(delegate* unmanaged<nint, nint, nint, void>)&OnMouseUp);
        return true;
    }

    [UnmanagedCallersOnly]
    static void OnMouseDown(nint self, nint selector, nint mouseEvent)
    {
        changes?.Add(true);
        replacedDown(self, selector, mouseEvent);
    }

    [UnmanagedCallersOnly]
    static void OnMouseUp(nint self, nint selector, nint mouseEvent)
    {
        changes?.Add(false);
        replacedUp(self, selector, mouseEvent);
    }

    /// <summary>The runtime's functions this hook calls, each with the exact signature it is called with.</summary>
    readonly struct Functions
    {
        readonly delegate* unmanaged<nint, nint, nint> send;
        readonly delegate* unmanaged<byte*, nint> registerName;
        readonly delegate* unmanaged<nint, nint> getClass;
        readonly delegate* unmanaged<nint, nint, byte> respondsToSelector;
        readonly delegate* unmanaged<nint, nint, nint> getImplementation;
        readonly delegate* unmanaged<nint, nint, nint, byte*, nint> replaceMethod;

        Functions(nint send, nint registerName, nint getClass, nint respondsToSelector, nint getImplementation, nint replaceMethod)
        {
            this.send = (delegate* unmanaged<nint, nint, nint>)send;
            this.registerName = (delegate* unmanaged<byte*, nint>)registerName;
            this.getClass = (delegate* unmanaged<nint, nint>)getClass;
            this.respondsToSelector = (delegate* unmanaged<nint, nint, byte>)respondsToSelector;
            this.getImplementation = (delegate* unmanaged<nint, nint, nint>)getImplementation;
            this.replaceMethod = (delegate* unmanaged<nint, nint, nint, byte*, nint>)replaceMethod;
        }

        public static bool TryLoad(nint library, out Functions functions)
        {
            functions = default;
            if (!NativeLibrary.TryGetExport(library, "objc_msgSend", out var send)
                || !NativeLibrary.TryGetExport(library, "sel_registerName", out var registerName)
                || !NativeLibrary.TryGetExport(library, "object_getClass", out var getClass)
                || !NativeLibrary.TryGetExport(library, "class_respondsToSelector", out var respondsToSelector)
                || !NativeLibrary.TryGetExport(library, "class_getMethodImplementation", out var getImplementation)
                || !NativeLibrary.TryGetExport(library, "class_replaceMethod", out var replaceMethod)) return false;
            functions = new Functions(send, registerName, getClass, respondsToSelector, getImplementation, replaceMethod);
            return true;
        }

        /// <summary>An object-returning message without arguments.</summary>
        public nint Send(nint receiver, nint selector) => send(receiver, selector);

        public nint Selector(string name)
        {
            var bytes = Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* text = bytes) return registerName(text);
        }

        public nint ClassOf(nint instance) => getClass(instance);

        public bool RespondsTo(nint type, nint selector) => respondsToSelector(type, selector) != 0;

        public nint Implementation(nint type, nint selector) => getImplementation(type, selector);

        public void Replace(nint type, nint selector, nint implementation)
        {
            fixed (byte* types = EventMethodTypes) replaceMethod(type, selector, implementation, types);
        }
    }
}
