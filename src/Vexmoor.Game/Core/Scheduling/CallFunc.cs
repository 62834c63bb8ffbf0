// The game's callbacks are plain actions, so that they pass straight into tweens, buttons and events.
global using CallFunc = System.Action;
global using CallFuncOneArg = System.Action<object?>;
