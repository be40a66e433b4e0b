-- The script dialogue module (module 5001). A configured dialogue effect opens a dialogue here: its line shows as a
-- tip, the player's name in its place, and the dialogue is over at once, so the effect that asked for it ends and its follow-ups run. A transition
-- has no screen of its own here and ends at once too.
local M = {}

local TipKind = 2

-- The dialogues opened so far, oldest first: dialogue id, effect id and the entity talked to.
M.Opened = {}

local function Finish(effect)
    GlobalEvent.OnEffectEnd:Invoke(effect)
end

local handlers = {
    OnOpenAvg = function(args)
        local dialogue, effect, entity = args[0], args[1], args[2]
        M.Opened[#M.Opened + 1] = { dialogue = dialogue, effect = effect, entity = entity }
        local line = LanguageManager.Instance:GetLanguageByKey("CommonDialog_Desc_" .. tostring(dialogue))
        M.LastLine = string.gsub(line, "{0}", GameManager.Instance:GetPlayerName())
        Util.ShowMessage(M.LastLine, TipKind)
        Finish(effect)
    end,
    OnTransition = function(args) Finish(args[1]) end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
