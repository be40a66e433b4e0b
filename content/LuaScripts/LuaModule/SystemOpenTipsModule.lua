-- The script unlock-tips module (module 5049). The unlock service hands it the systems that have just opened, a
-- moment after they open; each one's name shows as a tip, in the order they come.
local M = {}

local TipKind = 2

-- The names of the systems announced so far, oldest first.
M.Announced = {}

local handlers = {
    OnOpen = function(args)
        local systems = args[0]
        for i = 0, ScriptLists.Count(systems) - 1 do
            local name = ScriptLists.At(systems, i).Name
            M.Announced[#M.Announced + 1] = name
            Util.ShowMessage(name, TipKind)
        end
    end,
}

function M.OnModuleMessage(self, msg, args)
    local handler = handlers[msg]
    if handler ~= nil then
        handler(args)
    end
end

return M
