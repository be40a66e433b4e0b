-- The script loot module (module 5030). It shows each drop a treasure box or gateway lets fall, in the order
-- they come: item id, where it fell, how many and the entity that dropped it.
local M = {}

-- The drops shown so far, oldest first.
M.Shown = {}

function M.OnModuleMessage(self, msg, args)
    if msg == "OnAddLoot" then
        M.Shown[#M.Shown + 1] = { item = args[0], position = args[1], count = args[2], entity = args[3] }
    end
end

return M
