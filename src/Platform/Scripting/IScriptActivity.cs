using Platform.Core;

namespace Platform.Scripting;

/// <summary>A command that takes frames. Asked before each frame; false once it is done.</summary>
internal interface IScriptActivity
{
    bool Advance(World world, ScriptFinger finger);
}
