from common import row

# Each plot group is 6 rows x 6 columns, row 0 first. Columns 2 and 3 stay clear so that a route always
# runs through the group (also when the generator mirrors it).
GROUPS = [
 (1, "起点A", ["~ . . . . ~", ". g H . f .", "M . . . . g", ". w . . m .", ". . . . . M", "e . . . m ."]),
 (1, "起点B", [". ~ . . ~ .", "g . . H . .", ". f . . . e", "M . . . w .", ". m . . . M", ". . . . m ."]),
 (2, "平原A", [". m . . . g", "M . . . r .", ". c . . . M", "s . . . m .", ". . . . . x", "M o . . . ."]),
 (2, "平原B", ["g . . . M .", ". r . . . m", "~ . . . e .", ". m . . . o", "M . . . c .", ". . . . . M"]),
 (2, "平原C", [". . . . m .", "o . . . . M", ". s . . g .", "M . . . . r", ". m . . x .", "~ . . . . ."]),
 (2, "平原D", ["M . . . . .", ". m . . w .", "g . . . . M", ". . . . n .", "~ c . . . o", ". . . . e ."]),
 (2, "平原E", [". r . . . ~", "m . . . M .", ". . . . . g", "M x . . o .", ". . . . m .", "s . . . . M"]),
 (2, "平原F", [". . . . . g", "M n . . . .", ". . . . r .", "e . . . . M", ". o . . c .", "M . . . m ."]),
 (3, "险地A", [". n . . . M", "d . . . C .", "M . . . . n", ". o . . s .", ". . . . . d", "M n . . x ."]),
 (3, "险地B", ["M . . . n .", ". C . . . d", "n . . . o .", ". s . . . M", "d . . . n .", ". x . . . M"]),
 (4, "首领A", [". m . . . s", "M . . . n .", ". d . . . M", "s . . . . .", ". . B . . .", "M . . P . M"]),
 (4, "首领B", ["s . . . m .", ". n . . . M", "M . . . d .", ". . . . . s", ". . . B . .", "M . P . . M"]),
]
EVENTS = {"m": "0|0|1|0", "n": "0|0|2|0", "B": "1|0|1|0", "f": "2|0|0|0", "r": "3|0|0|0", "s": "4|0|0|0",
          "w": "5|0|0|0", "c": "7|901|0|0", "C": "7|902|0|0", "g": "8|50|0|0", "d": "9|1|0|0", "e": "10|5|0|0",
          "x": "11|-1|0|0", "P": "12|0|0|0"}

def map_rows():
    rows, plot = [], {}
    for g, (level, name, grid) in enumerate(GROUPS):
        plot[level] = plot.get(level, 0) + 1
        cells = [c for line in grid for c in line.split()]
        assert len(cells) == 36, name
        for i, c in enumerate(cells):
            sea = c == "~"
            base = "1|0|1|0" if c == "H" else f"0|2|0|{i % 3 + 1}" if sea else "0|0|0|0"
            rows.append(row("MapConfig", Id=10000 + g * 100 + i + 1, LargeId=level * 100 + plot[level],
                PlotIndex=plot[level], MapLevel=level, IndexX=i % 6, IndexY=i // 6, BaseParams=base,
                ObstacleParams="1|0|0|0" if c == "M" else "", EventParams=EVENTS.get(c, ""),
                PointParams="1" if c == "o" else "", Mark=name, IsRoleInitPos=1 if c == "H" else 0))
    return rows
